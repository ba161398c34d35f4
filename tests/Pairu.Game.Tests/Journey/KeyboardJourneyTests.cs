/*
 * Walks from the home menu into a NoMistake level, pauses it and returns home, using key presses
 * only. The single test is one long chain in which each step needs the page left by the step
 * before, so the first failed assertion usually explains the rest. TabTo moves the focus to a
 * named button, and Enter then presses it.
 */
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Journey;

/// <summary>The whole way from the home menu into play and out again, with the keyboard alone.</summary>
public sealed class KeyboardJourneyTests
{
    /// <summary>Presses Tab until the focus ring sits on the button; false when a round of Tabs never gets there.</summary>
    private static bool TabTo(HeadlessHost host, string button)
    {
        var target = GameObject.Find(button)!.rectTransform;
        for (int i = 0; i < 40; i++)
        {
            // Tab is pressed before the first look, so a button that already has the focus is
            // found only after a full round. The limit of 40 presses ends the search when the ring
            // never arrives.
            host.PressKey(Key.Tab);
            if (GameObject.Find("FocusRing") is { activeInHierarchy: true } ring
                && Vector3.Distance(ring.transform.position, target.worldCenter) < 0.01f) return true;
        }
        return false;
    }

    [Fact]
    public void Enter_Escape_and_Tab_lead_from_home_to_a_level_and_back_home()
    {
        using var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { FirstScene = HomeScene.Portrait });
        host.Step();

        host.PressKey(Key.Enter);
        Assert.True(Shown("Classic"), "Enter on the main page opens the Classic page");
        host.PressKey(Key.Escape);
        Assert.True(Shown("UI") && !Shown("Classic"), "Escape goes back to the main page");
        Assert.True(TabTo(host, "ArcadeButton"));
        host.PressKey(Key.Enter);
        Assert.True(Shown("Arcade"), "Tab reaches the Arcade button and Enter presses it");
        // No Tab is needed here: Enter on the freshly opened Arcade page starts the NoMistake
        // mode.
        host.PressKey(Key.Enter);
        Assert.Equal(GameMode.NoMistake, GlobalValue.gameMode);

        PlayRig.AwaitStart(host);
        host.Advance(0.5f);
        host.PressKey(Key.Enter);
        Assert.True(GameManager.Instance!.isPlaying, "Enter on the start panel plays");
        host.PressKey(Key.Escape);
        Assert.True(Shown("GUI_Pause"), "Escape in play pauses");
        Assert.True(TabTo(host, "HomeButton"));
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == HomeScene.Portrait, 10f), "Home never came");
    }
}
