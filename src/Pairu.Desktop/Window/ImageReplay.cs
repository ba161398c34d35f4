using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using UiImage = Pairu.Platform.Ui.Image;

namespace Pairu.Desktop.Window;

/// <summary>
/// Draws images through the painter, keeping what each wrote by its place in the frame's drawing order: an
/// image drawn again where it was last frame, with the same look, writes the same vertices, so they are
/// copied instead of worked out again. Most of a frame's pictures stand still, and a quiet frame then costs
/// a comparison and a copy a picture. Only what went on one texture with nothing sent meanwhile is kept (a
/// hovered button's light changes the blending, so it is drawn afresh each frame).
/// </summary>
public sealed class ImageReplay
{
    private readonly ImagePainter painter;
    private readonly QuadBatch batch;
    private Entry[] entries = new Entry[512];
    // Last frame's kept vertices, and this frame's.
    private QuadBatch.Vertex[] kept = new QuadBatch.Vertex[4096];
    private QuadBatch.Vertex[] keeping = new QuadBatch.Vertex[4096];
    private int keepingUsed;
    private int next;
    private int frame;

    public ImageReplay(ImagePainter painter, QuadBatch batch)
    {
        this.painter = painter;
        this.batch = batch;
    }

    private struct Entry
    {
        public UiImage? Image;
        public ImageLook Look;
        public int Frame;
        public uint Texture;
        public int First;
        public int Length;
    }

    public void BeginFrame()
    {
        (kept, keeping) = (keeping, kept);
        keepingUsed = 0;
        next = 0;
        frame++;
    }

    public void Draw(UiImage image, in ScreenQuad quad, Color color, Button? button)
    {
        var look = ImageLook.Of(image, quad, color, button);
        if (next == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        ref var entry = ref entries[next++];
        if (entry.Frame == frame - 1 && ReferenceEquals(entry.Image, image) && entry.Look == look)
        {
            var written = kept.AsSpan(entry.First, entry.Length);
            batch.Append(entry.Texture, written);
            Keep(ref entry, entry.Texture, written);
            return;
        }

        var mark = batch.Here;
        painter.Draw(image, quad, color, look.Button);
        if (batch.WrittenSince(mark, out uint texture, out var fresh))
        {
            entry.Image = image;
            entry.Look = look;
            Keep(ref entry, texture, fresh);
        }
        else entry.Image = null;
    }

    private void Keep(ref Entry entry, uint texture, ReadOnlySpan<QuadBatch.Vertex> written)
    {
        if (keepingUsed + written.Length > keeping.Length)
            Array.Resize(ref keeping, Math.Max(keeping.Length * 2, keepingUsed + written.Length));
        written.CopyTo(keeping.AsSpan(keepingUsed));
        entry.Texture = texture;
        entry.First = keepingUsed;
        entry.Length = written.Length;
        entry.Frame = frame;
        keepingUsed += written.Length;
    }
}
