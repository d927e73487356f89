using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The canvas's pictures gathered as textured quads in a buffer of our own and sent to the graphics
/// card in a few calls: one upload, then one draw per run of quads sharing a texture. Corners are
/// worked out here, so a sprite costs no call into the library at all; the library's own batch
/// (text, lines, rectangles) is flushed first, so everything lands in the order it was drawn.
/// Anything else drawn, a clip change or the end of the frame must call <see cref="Flush"/> first.
/// </summary>
sealed unsafe class QuadBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float x, y, z, u, v;
        public uint rgba;
    }

    /// <summary>Quads a buffer holds; a fuller frame is sent in parts. 16-bit indices reach 16384.</summary>
    const int max_quads = 4096;

    const int gl_float = 0x1406, gl_unsigned_byte = 0x1401;

    readonly Vertex[] vertices = new Vertex[max_quads * 4];
    readonly uint[] runTexture = new uint[max_quads];
    readonly int[] runStart = new int[max_quads];
    readonly int[] runCount = new int[max_quads];
    readonly uint vao, vbo, ebo, shader;
    readonly int mvpLoc, colourLoc;
    int quads, runs;

    QuadBatch(uint vao, uint vbo, uint ebo, uint shader, int mvpLoc, int colourLoc)
    {
        this.vao = vao;
        this.vbo = vbo;
        this.ebo = ebo;
        this.shader = shader;
        this.mvpLoc = mvpLoc;
        this.colourLoc = colourLoc;
    }

    /// <summary>Quads waiting to be sent.</summary>
    public int Waiting => quads;

    /// <summary>The batch for the open window, or null when its graphics have no vertex arrays (the caller then draws each picture itself).</summary>
    public static QuadBatch? Create()
    {
        uint vao = Rlgl.LoadVertexArray();
        if (vao == 0) return null;
        Rlgl.EnableVertexArray(vao);
        uint vbo = Rlgl.LoadVertexBuffer(null, max_quads * 4 * sizeof(Vertex), true);
        int* locs = Rlgl.GetShaderLocsDefault();
        attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, gl_float, false, 0);
        attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, gl_float, false, 12);
        attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, gl_unsigned_byte, true, 20);
        // Two triangles a quad, as the library splits its own: corners 0 1 2 and 0 2 3.
        var indices = new ushort[max_quads * 6];
        for (int q = 0, k = 0; q < max_quads; q++)
        {
            ushort v = (ushort)(q * 4);
            indices[k++] = v;
            indices[k++] = (ushort)(v + 1);
            indices[k++] = (ushort)(v + 2);
            indices[k++] = v;
            indices[k++] = (ushort)(v + 2);
            indices[k++] = (ushort)(v + 3);
        }
        uint ebo;
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return new QuadBatch(vao, vbo, ebo, Rlgl.GetShaderIdDefault(), locs[(int)ShaderLocationIndex.MatrixMvp], locs[(int)ShaderLocationIndex.ColorDiffuse]);
    }

    static void attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>
    /// Queues one picture: corners top-left, bottom-left, bottom-right, top-right on the canvas with
    /// their texture coordinates (u0, v0) to (u1, v1); <paramref name="mirrored"/> gives them the other
    /// way round, so the quad keeps its facing.
    /// </summary>
    public void Add(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, uint rgba, bool mirrored)
    {
        if (quads == max_quads) Flush();
        if (runs == 0 || runTexture[runs - 1] != texture)
        {
            runTexture[runs] = texture;
            runStart[runs] = quads;
            runCount[runs] = 0;
            runs++;
        }
        runCount[runs - 1]++;
        int i = quads * 4;
        quads++;
        ref var a = ref vertices[i];
        a = new Vertex { x = tl.X, y = tl.Y, u = u0, v = v0, rgba = rgba };
        if (mirrored)
        {
            vertices[i + 1] = new Vertex { x = tr.X, y = tr.Y, u = u1, v = v0, rgba = rgba };
            vertices[i + 2] = new Vertex { x = br.X, y = br.Y, u = u1, v = v1, rgba = rgba };
            vertices[i + 3] = new Vertex { x = bl.X, y = bl.Y, u = u0, v = v1, rgba = rgba };
            return;
        }
        vertices[i + 1] = new Vertex { x = bl.X, y = bl.Y, u = u0, v = v1, rgba = rgba };
        vertices[i + 2] = new Vertex { x = br.X, y = br.Y, u = u1, v = v1, rgba = rgba };
        vertices[i + 3] = new Vertex { x = tr.X, y = tr.Y, u = u1, v = v0, rgba = rgba };
    }

    /// <summary>Draws the waiting quads (after what the library itself still holds) and empties the batch.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        fixed (Vertex* p = vertices) Rlgl.UpdateVertexBuffer(vbo, p, quads * 4 * sizeof(Vertex), 0);
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(mvpLoc, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        if (colourLoc >= 0)
        {
            var white = new Vector4(1f, 1f, 1f, 1f);
            Rlgl.SetUniform(colourLoc, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        for (int r = 0; r < runs; r++)
        {
            Rlgl.EnableTexture(runTexture[r]);
            Rlgl.DrawVertexArrayElements(runStart[r] * 6, runCount[r] * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = runs = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
    }
}
