/*
 * Lays three StarOff pictures side by side in a node just wide enough for them and gives them to a
 * StarRow, leftmost first.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>Builds a row of three small stars (<see cref="StarRow"/>) by one anchor of its parent.</summary>
internal static class StarRows
{
    public static StarRow Build(Transform parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        const float gap = 6f;
        var node = UiTheme.Node(parent, name);
        UiTheme.Place(node, anchor, offset, new Vector2(3f * size + 2f * gap, size));
        var row = node.gameObject.AddComponent<StarRow>();
        row.stars = new Image?[3];
        for (var i = 0; i < 3; i++)
        {
            var star = UiTheme.Picture(node, $"{name}{i + 1}", GameArt.StarOff);
            // Left-middle anchor and pivot make the offset a star's left edge: at size 40 they
            // start at 0, 46 and 92, ending at 132, the node's width.
            UiTheme.Place(star.rectTransform, new Vector2(0f, 0.5f), new Vector2(i * (size + gap), 0f), new Vector2(size, size), new Vector2(0f, 0.5f));
            row.stars[i] = star;
        }
        return row;
    }
}
