/*
 * Runs two independent coroutines from Start: one cycles the loading text without end, the other
 * sits out a random wait and then asks for the home scene. The text follows its own clock and says
 * nothing about real progress.
 */
using System.Collections;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>The opening scene: animates its text and, after a random 6 to 14 seconds, opens the home that fits the window.</summary>
public sealed class LoadingInGame : Behaviour
{
    private static readonly string[] Frames = [". LOADING .", ".. LOADING ..", "... LOADING ...", "LOADING"];

    public Text? loadingText;

    protected override void Start()
    {
        App.vSyncCount = 0;
        App.targetFrameRate = 999;
        StartCoroutine(LoadInGame());
        StartCoroutine(InGame());
    }

    private IEnumerator LoadInGame()
    {
        var wait = new WaitForSeconds(0.5f);
        // For this first half second the text keeps what it already showed.
        yield return wait;
        while (true)
        {
            foreach (var frame in Frames)
            {
                if (loadingText != null) loadingText.text = frame;
                yield return wait;
            }
        }
    }

    private static IEnumerator InGame()
    {
        // The upper bound is left out, so 14 is the longest wait.
        var seconds = GameRandom.loading.Range(6, 15);
        yield return new WaitForSeconds(seconds);
        Engine.Current.Scenes.LoadSceneAsync(HomeMenu.FittingHome);
    }
}
