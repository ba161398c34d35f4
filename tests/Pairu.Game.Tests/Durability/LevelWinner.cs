using Pairu.Game.Board;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Durability;

/// <summary>Plays the level that is up through taps, as a quick player would.</summary>
internal static class LevelWinner
{
    /// <summary>Presses Play once the start panel is up, and waits until the board has measured its pitch.</summary>
    public static void Start(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Shown(MenuManager.Instance?.GUI_StartUI), 30f), "the start panel never came up");
        Press(host, "PlayButton");
        var board = HandleGameplay.Instance!;
        Assert.True(host.RunUntil(() => board.distance2items > 0f, 2f), "the board never measured its pitch");
    }

    /// <summary>Links pair after pair until the board is clear and, unless told not to, the success panel is up.</summary>
    public static void ClearBoard(HeadlessHost host, bool awaitPanel = true)
    {
        var board = HandleGameplay.Instance!;
        while (board.pairuItems.Count > 0)
        {
            Assert.True(FindPair(board, out var first, out var second), "no pair left to link");
            host.Tap(host.ScreenPointOf(first.gameObject.rectTransform));
            host.Tap(host.ScreenPointOf(second.gameObject.rectTransform));
            host.Step(3);
        }
        if (!awaitPanel) return;
        Assert.True(host.RunUntil(() => Shown(MenuManager.Instance?.GUI_Success), 3f), "the success panel never came up");
    }

    /// <summary>Taps a button once nothing covers it and it has settled where it is drawn.</summary>
    public static void Press(HeadlessHost host, string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        Assert.True(button != null, $"there is no button {name}");
        var rt = button.gameObject.rectTransform;
        Assert.True(
            host.RunUntil(() => ReferenceEquals(UiInput.ButtonAt(host.Engine.DrawList, host.ScreenPointOf(rt)), button), 5f),
            $"{name} stayed covered or out of place");
        Assert.Same(button, host.Tap(host.ScreenPointOf(rt)));
    }

    private static bool FindPair(HandleGameplay board, out PairuItem first, out PairuItem second)
    {
        foreach (var a in board.pairuItems)
        {
            foreach (var b in board.pairuItems)
            {
                if (!b.CanLink(a)) continue;
                (first, second) = (a, b);
                return true;
            }
        }
        first = second = null!;
        return false;
    }

    private static bool Shown(GameObject? panel) => panel is { activeInHierarchy: true };
}
