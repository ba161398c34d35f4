/*
 * Steps effects through a headless host and reads how visible they are as time passes. One test
 * sets an effect's times itself and samples its alpha. The other makes the unlock burst from its
 * template and follows it frame by frame until it is destroyed.
 */
using Pairu.Game.Effects;
using Pairu.Game.Scenes;
using Pairu.Game.Tests.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Effects;

public sealed class FadeOutTests
{
    /// <summary>Opaque until the fading starts, then a straight fall to nothing at the end of its life, afresh each time it is shown.</summary>
    [Fact]
    public void It_stays_opaque_then_fades_to_nothing_each_time_it_is_shown()
    {
        GameObject effect = null!;
        using var host = TestScenes.Started(() =>
        {
            effect = new GameObject("Effect");
            var fade = effect.AddComponent<FadeOut>();
            fade.life = 0.5f;
            fade.fadeFrom = 0.3f;
        });
        // Waits add up from call to call, so the first readings fall at 0.28, 0.40 and 0.60
        // seconds. At 0.40 a straight fall gives (0.5 - 0.4) / (0.5 - 0.3) = 0.5.
        float AlphaAt(float seconds)
        {
            host.Advance(seconds);
            return effect.transform.visualAlpha;
        }

        Assert.Equal(1f, AlphaAt(0.28f));
        Assert.InRange(AlphaAt(0.12f), 0.3f, 0.7f);
        Assert.Equal(0f, AlphaAt(0.2f));
        effect.SetActive(false);
        effect.SetActive(true);
        Assert.Equal(1f, AlphaAt(0.1f));
    }

    [Fact]
    public void The_unlock_burst_has_faded_out_before_it_goes()
    {
        GameObject fx = null!;
        using var host = TestScenes.Started(() => fx = EngineObject.Instantiate(TileTemplates.UnlockFX));
        var burst = fx.GetComponentInChildren<Image>()!;
        var last = Drawn.Of(host, burst);
        Assert.True(last.Visible);
        for (var k = 0; k < 60 && fx != null; k++)
        {
            host.Step();
            // A destroyed object compares equal to null; leaving here keeps in last the final
            // frame the burst was drawn.
            if (fx == null) break;
            last = Drawn.Of(host, burst);
        }
        Assert.True(fx == null, "the burst never went");
        Assert.False(last.Visible);
    }
}
