/*
 * Checks the engine's long-lived draw list against one built from nothing, after one change to the
 * scene per case. Build makes the scene, Changes supplies the named changes, and Snapshot turns
 * either list into plain tuples that can be compared entry by entry. The order matters: step the
 * host, compare, apply the change, step again, compare again. A second test checks the other side,
 * that the tree version stands still while the scene does.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Rendering;

/// <summary>
/// The draw list keeps its walk of the tree between frames: after every kind of change, the kept list
/// holds what a list walked afresh holds, in the same order, placed and faded the same, with the same
/// quads on screen and buttons.
/// </summary>
public class DrawListTests
{
    /// <summary>
    /// Handles to the objects of one built scene, so that a change can reach its target directly
    /// instead of searching for it by name.
    /// </summary>
    public sealed record Scene(Canvas Back, Canvas Front, GameObject Panel, Image Tile, Image Other, Text Label, LineRenderer Line);

    public static TheoryData<string, Action<Scene>> Changes() => new()
    {
        { "an object switched off", s => s.Panel.SetActive(false) },
        { "a graphic switched off", s => s.Tile.enabled = false },
        { "an object made", s => GameObject.CreateUi("New", s.Panel.transform).AddComponent<Image>() },
        { "an object destroyed", s => EngineObject.Destroy(s.Other.gameObject) },
        { "a canvas brought forward", s => s.Back.sortingOrder = 5 },
        { "a sibling moved last", s => s.Tile.transform.SetAsLastSibling() },
        { "an object moved to another canvas", s => s.Panel.transform.SetParent(s.Front.transform, false) },
        { "a parent moved", s => s.Panel.rectTransform.anchoredPosition = new Vector2(120f, -40f) },
        { "a parent resized (its children's anchors)", s => s.Panel.rectTransform.sizeDelta = new Vector2(900f, 300f) },
        { "a graphic resized", s => s.Other.rectTransform.sizeDelta = new Vector2(30f, 70f) },
        { "a button added", s => s.Tile.gameObject.AddComponent<Button>() },
        { "a button destroyed", s => EngineObject.Destroy(s.Other.GetComponent<Button>()!) },
        { "a parent grown by its animation", s => s.Panel.transform.visualScale = new Vector2(1.5f, 1.5f) },
        { "a parent faded out", s => s.Panel.transform.visualAlpha = 0f },
        { "a graphic turned", s => s.Tile.transform.visualRotation = 30f },
        { "the screen resized", s => Engine.Current.Screen.Resize(800, 600) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_list_is_the_fresh_one(string change, Action<Scene> apply)
    {
        Scene scene = null!;
        using var host = TestScenes.Host(() => scene = Build());
        host.Step();
        var engine = host.Engine;
        // Comparing before the change proves that both lists start out equal, so a later
        // difference comes from the change.
        Assert.Equal(Snapshot(Fresh(engine)), Snapshot(engine.DrawList, kept: true));

        apply(scene);
        // The change gets a whole frame to take effect before either list is read.
        host.Step();

        var kept = Snapshot(engine.DrawList, kept: true);
        Assert.True(Snapshot(Fresh(engine)).SequenceEqual(kept), $"{change}: the kept list differs from a fresh walk");
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_walks_nothing()
    {
        // The first step settles the new scene. The version is read after it, and ten further
        // steps must leave it as it was.
        using var host = TestScenes.Host(() => Build());
        host.Step();
        var version = host.Engine.Scenes.treeVersion;
        host.Step(10);
        Assert.Equal(version, host.Engine.Scenes.treeVersion);
    }

    /// <summary>
    /// A new list has nothing kept from earlier frames, so Build has to walk the whole tree. It
    /// uses the engine's own scenes and mapping, which makes the results comparable.
    /// </summary>
    private static DrawList Fresh(Engine engine)
    {
        var list = new DrawList();
        list.Build(engine.Scenes, engine.Mapping);
        return list;
    }

    /// <summary>
    /// One tuple per entry, in list order: object name, matrix, order, alpha, quad and button.
    /// Tuples compare field by field with no tolerance for the floats, so a kept value must equal
    /// the fresh one exactly. With kept set, quads come from the list's own store through QuadAt;
    /// entries that are not a Graphic get the default quad in both modes.
    /// </summary>
    private static List<(string, Matrix3x2, int, float, ScreenQuad, Button?)> Snapshot(DrawList list, bool kept = false)
    {
        var items = new List<(string, Matrix3x2, int, float, ScreenQuad, Button?)>();
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // A fresh list's quads are worked out here from the entry, so a quad the kept list failed to
            // work out again (or never did) shows.
            var quad = e.component is not Graphic g ? default : kept ? list.QuadAt(i) : DrawList.QuadOf(g, e.matrix);
            items.Add((e.component.gameObject.name, e.matrix, e.order, e.alpha, quad, list.ButtonAt(i)));
        }
        return items;
    }

    private static Scene Build()
    {
        var back = Canvas.Create("Back", 0);
        var front = Canvas.Create("Front", 1);
        var panel = GameObject.CreateUi("Panel", back.transform);
        var tile = GameObject.CreateUi("Tile", panel.transform);
        // These anchors tie Tile to the left half and full height of Panel, so resizing Panel must
        // also change Tile: at 900 by 300 the anchors span 450 by 300.
        tile.rectTransform.anchorMin = Vector2.Zero;
        tile.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        var image = tile.AddComponent<Image>();
        var other = GameObject.CreateUi("Other", panel.transform).AddComponent<Image>();
        // Gives the "a button destroyed" case a button to destroy, and ButtonAt something to
        // report from the start.
        other.gameObject.AddComponent<Button>();
        var label = GameObject.CreateUi("Label", front.transform).AddComponent<Text>();
        label.text = "12";
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        return new Scene(back, front, panel, image, other, label, line);
    }
}
