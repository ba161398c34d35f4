using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pairu.Desktop.Window;

/// <summary>
/// The scene's drawing goes here: textured quads written straight into one vertex array, sent to the
/// driver in one upload and drawn one call per run of quads on the same texture. Raylib's own drawing
/// calls build the same quads a vertex at a time, a dozen native calls each; here a quad is four writes.
/// Drawn with raylib's default shader and matrices, shifted by <see cref="Origin"/>, under the blend mode
/// in force when flushed and after whatever raylib's own batch still holds. Buffers are made on the first
/// flush, in the window's graphics context; owns them.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads per upload: indices are 16 bits, so at most 16,384 quads.</summary>
    public const int Capacity = 4096;

    private const int MaxRuns = 256;

    private readonly Vertex[] vertices = new Vertex[Capacity * 4];
    private readonly Run[] runs = new Run[MaxRuns];
    private int quads;
    private int runCount;
    private int flushes;
    private uint vao, vbo, ebo;

    /// <summary>Where the scene's (0, 0) is in the window.</summary>
    public Vector2 Origin { get; set; }

    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector2 Position;
        public Vector2 TexCoord;
        public RlColor Color;

        public Vertex(Vector2 position, Vector2 texCoord, RlColor color)
        {
            Position = position;
            TexCoord = texCoord;
            Color = color;
        }
    }

    private struct Run
    {
        public uint Texture;
        public int First;
        public int Count;
    }

    /// <summary>Where the batch stands, to ask later what was written since.</summary>
    public readonly record struct Mark(int Flushes, int Quads, int Runs);

    public Mark Here => new(flushes, quads, runCount);

    /// <summary>
    /// The quads written since <paramref name="mark"/>, when they all went on one texture and nothing was
    /// sent to the driver meanwhile; else false.
    /// </summary>
    public bool WrittenSince(Mark mark, out uint texture, out ReadOnlySpan<Vertex> written)
    {
        texture = 0;
        written = default;
        if (flushes != mark.Flushes) return false;
        // Quads since the mark lie in the run open at the mark (if it went on) and at most one more.
        int firstRun = mark.Runs == 0 ? 0 : mark.Runs - 1;
        if (quads > mark.Quads)
        {
            int opened = runCount - firstRun;
            bool oneRun = opened == 1 || (opened == 2 && runs[firstRun].First + runs[firstRun].Count == mark.Quads);
            if (!oneRun) return false;
            texture = runs[runCount - 1].Texture;
        }
        written = vertices.AsSpan(mark.Quads * 4, (quads - mark.Quads) * 4);
        return true;
    }

    /// <summary>Quads written before (four vertices each, as <see cref="Quad"/> takes them), all on one texture.</summary>
    public void Append(uint texture, ReadOnlySpan<Vertex> written)
    {
        while (written.Length > 0)
        {
            if (quads == Capacity) Flush();
            int room = Math.Min(written.Length / 4, Capacity - quads);
            RunOn(texture).Count += room;
            written[..(room * 4)].CopyTo(vertices.AsSpan(quads * 4));
            quads += room;
            written = written[(room * 4)..];
        }
    }

    private ref Run RunOn(uint texture)
    {
        if (runCount == 0 || runs[runCount - 1].Texture != texture)
        {
            if (runCount == MaxRuns) Flush();
            runs[runCount++] = new Run { Texture = texture, First = quads };
        }
        return ref runs[runCount - 1];
    }

    /// <summary>
    /// Room for one quad on a texture: four vertices to fill in the order top-left, bottom-left,
    /// bottom-right, top-right (a triangle repeats its last corner).
    /// </summary>
    public Span<Vertex> Quad(uint texture)
    {
        if (quads == Capacity) Flush();
        RunOn(texture).Count++;
        return vertices.AsSpan(quads++ * 4, 4);
    }

    /// <summary>
    /// A part of a texture drawn as raylib's DrawTexturePro draws it: <paramref name="dest"/>'s corner at
    /// (X, Y) less <paramref name="origin"/>, turned by <paramref name="rotation"/> degrees about (X, Y).
    /// Sizes are positive: nothing here flips a picture.
    /// </summary>
    public void Picture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, RlColor tint)
    {
        // As raylib: a texture that failed to load draws nothing (rather than a black quad).
        if (texture.Id == 0) return;
        var q = Quad(texture.Id);
        var corners = Corners.Of(dest, origin, rotation);
        float left = source.X / texture.Width, right = (source.X + source.Width) / texture.Width;
        float top = source.Y / texture.Height, bottom = (source.Y + source.Height) / texture.Height;
        q[0] = new Vertex(corners.TopLeft, new Vector2(left, top), tint);
        q[1] = new Vertex(corners.BottomLeft, new Vector2(left, bottom), tint);
        q[2] = new Vertex(corners.BottomRight, new Vector2(right, bottom), tint);
        q[3] = new Vertex(corners.TopRight, new Vector2(right, top), tint);
    }

    /// <summary>Draws what is waiting, after what raylib's own batch holds.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        if (vao == 0) MakeBuffers();
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, quads * 4 * sizeof(Vertex), 0);

        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        var shift = Matrix4x4.Identity;
        shift.M14 = Origin.X;
        shift.M24 = Origin.Y;
        // Raylib's matrices read as maths writes them (translation in the last column).
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview() * shift);
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runCount; i++)
        {
            Rlgl.EnableTexture(runs[i].Texture);
            Rlgl.DrawVertexArrayElements(runs[i].First * 6, runs[i].Count * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = 0;
        runCount = 0;
        flushes++;
    }

    /// <summary>Draws what is waiting, then changes the blend mode for what follows.</summary>
    public void Blend(BlendMode mode)
    {
        Flush();
        Raylib.BeginBlendMode(mode);
    }

    private void MakeBuffers()
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        if (vao == 0) throw new InvalidOperationException("the graphics driver has no vertex arrays (OpenGL 3.3 is needed)");
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 8);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 16);
        var indices = new ushort[Capacity * 6];
        for (int k = 0; k < Capacity; k++)
        {
            // Two triangles a quad: top-left, bottom-left, bottom-right and top-left, bottom-right, top-right.
            int at = k * 6, v = k * 4;
            indices[at] = (ushort)v;
            indices[at + 1] = (ushort)(v + 1);
            indices[at + 2] = (ushort)(v + 2);
            indices[at + 3] = (ushort)v;
            indices[at + 4] = (ushort)(v + 2);
            indices[at + 5] = (ushort)(v + 3);
        }
        fixed (ushort* data = indices) ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
    }
}
