/*
 * Runs a board of 144 animated tiles, three texts and a line through repeated frames, and requires
 * that a settled frame allocates no managed memory. Each frame steps the host, renders the draw
 * list into a counting backend and casts a few rays, so the update, drawing and physics paths are
 * measured together. The backend's command count proves that the frames really drew everything and
 * did not pass by doing nothing.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Rendering;

public class QuietFrameTests
{
    private static readonly string[] Labels = ["Score", "Time", "Level"];

    /// <summary>A routine that only waits, and a delayed call far off: work that runs every frame yet does nothing.</summary>
    private sealed class Waiter : Behaviour
    {
        protected override void Start()
        {
            StartCoroutine(EveryFrame());
            Invoke(nameof(Later), 1000f);
        }

        private static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        [SuppressMessage("Performance", "CA1822", Justification = "Invoke finds it by name on the instance")]
        private void Later() { }
    }

    [Fact]
    public void AFrameInWhichNothingHappensAllocatesNothing()
    {
        var tiles = new List<Transform>();
        using var host = TestScenes.Host(() =>
        {
            var canvas = Canvas.Create("Canvas", 0);
            canvas.gameObject.AddComponent<Waiter>();
            var board = GameObject.CreateUi("Board", canvas.transform);
            board.rectTransform.sizeDelta = new Vector2(1000f, 1000f);
            var grid = board.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(80f, 80f);
            grid.spacing = new Vector2(4f, 4f);
            grid.constraintCount = 12;
            // One controller is shared by every tile. The test never fires its trigger, so the
            // animators are present but idle.
            var controller = new AnimatorController().OnTrigger("correct", new ScaleClip(1f, 1.2f) { duration = 0.3f });
            for (var i = 0; i < 144; i++)
            {
                var tile = GameObject.CreateUi($"Tile{i}", board.transform);
                tile.AddComponent<Image>();
                tile.AddComponent<BoxCollider2D>().size = new Vector2(80f, 80f);
                tile.AddComponent<Animator>().controller = controller;
                tiles.Add(tile.transform);
            }
            foreach (var label in Labels)
                GameObject.CreateUi(label, canvas.transform).AddComponent<Text>().text = label;
            var line = new GameObject("Link").AddComponent<LineRenderer>();
            line.positionCount = 3;
        });
        var engine = host.Engine;
        var renderer = new SceneRenderer();
        var backend = new CountingDrawBackend();
        // One whole frame, using the same renderer and backend each time so that whatever they
        // keep is reused.
        void Frame()
        {
            host.Step();
            renderer.Render(engine.DrawList, engine.Mapping, backend);
            for (var i = 0; i < 4; i++) Physics2D.Raycast(new Vector2(tiles[i].position.X, tiles[i].position.Y), Vector2.UnitX);
        }
        // Warm-up: allocations made once, such as growing buffers, must happen before the
        // measurement starts.
        for (var i = 0; i < 10; i++) Frame();

        // This counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten warm-up and five measured frames make 15, each with 148 commands: 2220 in total.
        Assert.Equal(15 * (144 + 3 + 1), backend.Commands); // every tile, text and the line, every frame
    }
}
