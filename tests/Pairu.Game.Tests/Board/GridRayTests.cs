using System.Numerics;
using CsCheck;
using Pairu.Game.Board;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;
using Direction = Pairu.Game.Board.HandleGameplay.ArcadeGravityDirection;

namespace Pairu.Game.Tests.Board;

/// <summary>
/// The board's grid answers for the rays: twin boards, one of them with a collider that is no tile's far off
/// (so that its grid cannot vouch for the rays and every question goes to them), answer every link and probe
/// alike, down to the points the search leaves behind, find the same pairs in the board's exact search, and
/// slide alike under gravity, links made mid-slide included.
/// </summary>
public sealed class GridRayTests
{
    private const int MaxPairsPerRound = 60;

    [Fact]
    public void The_grid_answers_as_the_rays_do_on_random_boards()
    {
        var boards =
            from rows in Gen.Int[2, 10]
            from columns in Gen.Int[2, 10]
            from pictures in Gen.Int[2, 6]
            from empty in Gen.Int[1, 6]
            from cells in Gen.Int[-empty, pictures - 1].Array[rows * columns]
            from gravity in Gen.Enum<Direction>()
            from pauses in Gen.Int[0, 6].Array[4]
            select new Twin(rows, columns, cells, gravity, pauses);
        boards.Sample(Check, iter: 60);
    }

    [Fact]
    public void A_dealt_board_at_rest_is_answered_by_its_grid()
    {
        var scene = BoardScene.Dealt(new LevelPlan { MatrixSize = MatrixSize.Large, Gravity = Direction.Down });
        using var host = scene.Open();
        scene.Play();
        host.Step();
        Assert.True(scene.board.Grid.Answers(scene.board));
    }

    private static void Check(Twin twin)
    {
        var level = new LevelPlan { Gravity = twin.Gravity };
        var grid = BoardScene.FromText(twin.Text, level);
        var rays = BoardScene.FromText(twin.Text, level);
        using var gridHost = grid.Open();
        using var rayHost = rays.Open();
        grid.Play();
        rays.Play();
        rayHost.Engine.MakeCurrent();
        var stray = new GameObject("Stray");
        stray.transform.position = new Vector3(1e4f, 1e4f, 0f);
        stray.AddComponent<BoxCollider2D>();

        foreach (var pause in twin.Pauses)
        {
            Step(grid, rays, pause);
            var atRest = At(grid, () => grid.board.AtRest());
            Assert.Equal(atRest, At(rays, () => rays.board.AtRest()));
            if (atRest) Assert.True(At(grid, () => grid.board.Grid.Answers(grid.board)), "the grid stands aside at rest");
            Assert.False(At(rays, () => rays.board.Grid.Answers(rays.board)));
            Assert.Equal(Verdicts(rays), Verdicts(grid));
            var (byRays, byGrid) = (Probes(rays), Probes(grid));
            Assert.Equal(byRays, byGrid);
            // Asked of both, since a probe leaves its points on the tile.
            var pair = FirstLinkable(grid);
            Assert.Equal(FirstLinkable(rays), pair);
            if (pair is not { } linkable) break;
            foreach (var scene in new[] { grid, rays })
            {
                scene.Tap(scene.board.pairuItems[linkable.First]);
                scene.Tap(scene.board.pairuItems[linkable.Second]);
            }
            Assert.Equal(Path(rays), Path(grid));
        }
        Step(grid, rays, 100);
    }

    // Steps both boards, the tiles of each in the same places after every step.
    private static void Step(BoardScene grid, BoardScene rays, int steps)
    {
        for (var k = 0; k < steps; k++)
        {
            grid.host.Step();
            rays.host.Step();
            Assert.Equal(Places(rays), Places(grid));
        }
    }

    private static string Places(BoardScene scene) =>
        string.Join(" ", scene.board.pairuItems.Select(t => $"{t.transform.position.X:R},{t.transform.position.Y:R}"));

    private static string Path(BoardScene scene) =>
        $"{scene.board.numberLine}: " + string.Join(" ", scene.board.Points.Select(p => $"{p.X:R},{p.Y:R}"));

    // Every link a tap could try and every tile's hint probe, with what each leaves on the tile.
    private static List<string> Probes(BoardScene scene)
    {
        scene.host.Engine.MakeCurrent();
        var tiles = scene.board.pairuItems;
        var seen = new List<string>();
        for (var i = 0; i < tiles.Count; i++)
        {
            for (var j = 0; j < tiles.Count && seen.Count < MaxPairsPerRound; j++)
            {
                if (i == j || tiles[i].ID != tiles[j].ID) continue;
                var linked = tiles[j].CanLink(tiles[i]);
                seen.Add($"{i}-{j} {linked} " + LeftOn(tiles[j]));
            }
            var found = tiles[i].CheckHint(false);
            seen.Add($"{i} {found} " + LeftOn(tiles[i]));
        }
        return seen;
    }

    // What the board's exact search says, loaded from the grid on the one board and from the positions on the other.
    private static string Verdicts(BoardScene scene)
    {
        scene.host.Engine.MakeCurrent();
        var search = scene.board.SearchBoard();
        var hint = search.FindHintPair(out var a, out var b);
        var first = search.FindFirstPair(out var c, out var d);
        var places = search.FindLinkablePlaces(out var e, out var f);
        var partners = string.Join("", Enumerable.Range(0, search.Count).Select(t => search.HasPartner(t) ? "1" : "0"));
        return $"{hint} {a} {b} {first} {c} {d} {places} {e} {f} {partners}";
    }

    private static string LeftOn(PairuItem tile) =>
        $"{tile.pointLine1} {tile.pointLine2} {tile.point1} {tile.point2} [{string.Join(" ", tile.Line1)}] [{string.Join(" ", tile.Line2)}]";

    private static (int First, int Second)? FirstLinkable(BoardScene scene)
    {
        scene.host.Engine.MakeCurrent();
        var tiles = scene.board.pairuItems;
        for (var i = 0; i < tiles.Count; i++)
        {
            for (var j = i + 1; j < tiles.Count; j++)
            {
                if (tiles[i].ID == tiles[j].ID && tiles[j].CanLink(tiles[i])) return (i, j);
            }
        }
        return null;
    }

    private static T At<T>(BoardScene scene, Func<T> ask)
    {
        scene.host.Engine.MakeCurrent();
        return ask();
    }

    private sealed record Twin(int Rows, int Columns, int[] Cells, Direction Gravity, int[] Pauses)
    {
        public string Text => string.Join("\n", Enumerable.Range(0, Rows).Select(r =>
            string.Join(" ", Cells.Skip(r * Columns).Take(Columns).Select(c => c < 0 ? "." : c.ToString()))));

        public override string ToString() => $"{Gravity}, pauses {string.Join(",", Pauses)}\n{Text}";
    }
}
