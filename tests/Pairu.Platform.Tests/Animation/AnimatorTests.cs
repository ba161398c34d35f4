/*
 * Checks how an `Animator` maps triggers and flags to clips. Each test gives it an
 * `AnimatorController`, sets triggers or flags, advances the host's time and reads `visualAlpha`
 * or `visualScale` from the transform, where the clips leave their result.
 */
using Pairu.Platform.Animation;
using Pairu.Platform.Core;

namespace Pairu.Platform.Tests.Animation;

public class AnimatorTests
{
    private sealed class EndListener : Behaviour
    {
        public int ended;
        /// <summary>
        /// Called by name through the clip's `endEvent`, on a component beside the animator.
        /// </summary>
        public void Gone() => ended++;
    }

    [Fact]
    public void TriggersPlayClipsFlagsHoldLoopsAndResetReturnsToRest()
    {
        Animator? anim = null;
        EndListener? listener = null;
        using var host = TestScenes.Host(() =>
        {
            var go = new GameObject("Tile");
            anim = go.AddComponent<Animator>();
            listener = go.AddComponent<EndListener>();
            anim.controller = new AnimatorController()
                .OnTrigger("correct", new CompositeClip(new ScaleClip(1f, 0f), new FadeClip(1f, 0f)) { duration = 0.2f, holdAtEnd = true, endEvent = "Gone" })
                .OnTrigger("hint", new FadeClip(1f, 0f) { duration = 0.4f, loop = true })
                .OnFlag("ispicked", new PulseClip(0.1f) { duration = 0.4f, loop = true })
                .ResetOn("reset");
        });
        var t = anim!.transform;
        anim.SetTrigger("hint");
        // 0.24 s is 0.6 of the 0.4 s clip, so an even fade from 1 to 0 stands near 0.4.
        host.Advance(0.24f);
        Assert.True(t.visualAlpha < 0.5f);
        anim.SetTrigger("reset");
        Assert.Equal(1f, t.visualAlpha);
        anim.SetBool("ispicked", true);
        // Half of the 0.4 s pulse, where the scale is well above rest.
        host.Advance(0.2f);
        Assert.True(t.visualScale.X > 1.05f);
        anim.SetBool("ispicked", false);
        anim.SetTrigger("correct");
        // Well past the 0.2 s clip: `holdAtEnd` keeps the alpha at 0, and the end event must have
        // come once, not on every held frame.
        host.Advance(0.5f);
        Assert.Equal(0f, t.visualAlpha);
        Assert.Equal(1, listener!.ended);
        // A trigger the controller doesn't know leaves the held pose alone.
        anim.SetTrigger("unknown");
        Assert.Equal(0f, t.visualAlpha);
    }

    [Fact]
    public void A_flag_set_again_to_its_value_keeps_its_clip_running()
    {
        var tiles = new List<Animator>();
        using var host = TestScenes.Host(() =>
        {
            for (int i = 0; i < 2; i++)
            {
                var anim = new GameObject("Tile").AddComponent<Animator>();
                anim.controller = new AnimatorController().OnFlag("ispicked", new PulseClip(0.1f) { duration = 0.4f, loop = true });
                tiles.Add(anim);
            }
        });
        foreach (var anim in tiles) anim.SetBool("ispicked", true);
        host.Advance(0.2f);
        Assert.True(tiles[1].transform.visualScale.X > 1.05f);
        // If this restarted the clip, tile 1 would be 0.05 s into its pulse at the comparison
        // while tile 0 is at 0.25 s, and their scales would differ.
        tiles[1].SetBool("ispicked", true);
        tiles[1].SetBool("hovered", false);
        host.Advance(0.05f);
        Assert.Equal(tiles[0].transform.visualScale, tiles[1].transform.visualScale);

        // A flag set before the animator had its controller starts its clip when set again.
        var late = new GameObject("Late").AddComponent<Animator>();
        late.SetBool("ispicked", true);
        late.controller = new AnimatorController().OnFlag("ispicked", new PulseClip(0.1f) { duration = 0.4f, loop = true });
        late.SetBool("ispicked", true);
        host.Advance(0.2f);
        Assert.True(late.transform.visualScale.X > 1.05f);
    }
}
