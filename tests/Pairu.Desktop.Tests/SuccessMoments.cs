using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.Tests;

/// <summary>A mode's success panel with one, two and three stars lit: which of them a picture of the window shows.</summary>
internal sealed class SuccessMoments(GameMoments moments, GameMode mode) : IDisposable
{
    private readonly HeadlessHost[] byStars = [.. Enumerable.Range(1, 3).Select(stars => moments.Success(mode, stars))];

    private static Func<Component, bool> Panel { get; } = SceneJudge.Under("GUI_Success");

    /// <summary>Takes pictures until one shows the success panel, and returns the stars lit in it.</summary>
    public int Await(GameWindow game, string step) => game.Await(moments.View, step, byStars, Panel, 5) + 1;

    /// <summary>The star counts a picture passes for: exactly one, when the stars are told apart.</summary>
    public IReadOnlyList<int> CountsShownIn(PngImage shot) =>
        [.. Enumerable.Range(1, 3).Where(stars => SceneJudge.Judge(shot, moments.View, byStars[stars - 1], Panel).Holds(5))];

    public void Dispose()
    {
        foreach (var host in byStars) host.Dispose();
    }
}
