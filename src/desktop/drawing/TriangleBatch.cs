using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Collects triangles that share one texture and sends them to the GPU in a single upload and draw,
/// instead of a native call per vertex. The caller flushes whenever anything else would change the
/// picture in between: a new blend mode, clip, text, or the end of the frame. Uploads walk forward
/// through one ring of GPU memory, so a run never overwrites one the GPU may still be reading this frame.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int ShaderUniformVec4 = 3;
    private const int ShaderUniformInt = 4;

    private readonly BatchVertex[] _pending;
    private readonly int _gpuCapacity;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private int _count;
    private int _gpuCursor;
    private uint _texture;

    public TriangleBatch(int pendingCapacity = 24 * 1024, int gpuCapacity = 512 * 1024)
    {
        _pending = new BatchVertex[pendingCapacity - pendingCapacity % 3];
        _gpuCapacity = gpuCapacity;
        var locations = Rlgl.GetShaderLocsDefault();
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, gpuCapacity * BatchVertex.Bytes, true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, BatchVertex.PositionOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, BatchVertex.TexCoordOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, BatchVertex.ColorOffset);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    public bool IsEmpty => _count == 0;

    /// <summary>Starts a frame: the GPU has finished with last frame's runs.</summary>
    public void BeginFrame()
    {
        _count = 0;
        _gpuCursor = 0;
        _texture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Makes room for <paramref name="vertices"/> more under <paramref name="texture"/>, flushing first when either forces it.</summary>
    public Span<BatchVertex> Reserve(uint texture, int vertices)
    {
        if (vertices > _pending.Length)
            throw new ArgumentOutOfRangeException(nameof(vertices), vertices, $"one shape may have at most {_pending.Length} vertices");
        if (texture != _texture || _count + vertices > _pending.Length)
        {
            Flush();
            _texture = texture;
        }
        var span = _pending.AsSpan(_count, vertices);
        _count += vertices;
        return span;
    }

    /// <summary>Draws everything collected, under the projection and blend state current now.</summary>
    public void Flush()
    {
        if (_count == 0) return;
        if (_gpuCursor + _count > _gpuCapacity) _gpuCursor = 0;

        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        // The modelview stays identity on this surface, so the projection alone maps canvas pixels.
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection());
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], white, ShaderUniformVec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, ShaderUniformInt, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);

        Rlgl.EnableVertexArray(_vertexArray);
        fixed (BatchVertex* vertices = _pending)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, _count * BatchVertex.Bytes, _gpuCursor * BatchVertex.Bytes);
        Rlgl.DrawVertexArray(_gpuCursor, _count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();

        _gpuCursor += _count;
        _count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, BatchVertex.Bytes, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
