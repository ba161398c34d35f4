using System.Numerics;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Board;

/// <summary>How a picture or text is drawn this frame, read from the frame's draw list.</summary>
internal readonly record struct Drawn(Vector2 size, float alpha)
{
    public static readonly Drawn Nothing = new(Vector2.Zero, 0f);

    /// <summary>What the player sees of it: nothing when it is not drawn or drawn at no size.</summary>
    public bool Visible => alpha > 0f && size.X > 0f && size.Y > 0f;

    public static Drawn Of(HeadlessHost host, Graphic graphic)
    {
        var list = host.Engine.DrawList;
        for (var k = 0; k < list.Count; k++)
        {
            ref readonly var entry = ref list[k];
            if (ReferenceEquals(entry.component, graphic)) return new(DrawList.QuadOf(graphic, entry.matrix).size, entry.alpha);
        }
        return Nothing;
    }
}
