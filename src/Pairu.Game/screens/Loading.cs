/*
 * Steps a text through four frames from an endless coroutine that OnEnable starts, holding each
 * frame for a quarter of a second.
 */
using System.Collections;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>The loading overlay's text: "LOADING" gaining dots, from the start each time it shows.</summary>
public sealed class Loading : Behaviour
{
    private static readonly string[] Frames = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];

    public Text? text;
    private float time = 0.25f;

    protected override void OnEnable() => StartCoroutine(Animate());

    private IEnumerator Animate()
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            foreach (var frame in Frames)
            {
                // Checked at each step, so the loop keeps its pace while no text is assigned.
                if (text != null) text.text = frame;
                yield return wait;
            }
        }
    }
}
