using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Collects indexed triangles that share one texture and sends them to the GPU in a single upload and
/// draw, instead of a native call per vertex. The caller flushes whenever anything else would change the
/// picture in between: a new blend mode, clip, text, or the end of the frame. Uploads walk forward
/// through one ring of GPU memory, so a run never overwrites one the GPU may still be reading this frame.
/// Runs without a texture use <see cref="FlatShader"/>, which skips the texture fetch per pixel.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int ShaderUniformVec4 = 3;
    private const int ShaderUniformInt = 4;

    private readonly BatchVertex[] _vertices;
    private readonly ushort[] _indices;
    private readonly int _gpuVertexCapacity;
    private readonly int _gpuIndexCapacity;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly FlatShader _flat = new();
    private int _vertexCount;
    private int _indexCount;
    private int _gpuVertexCursor;
    private int _gpuIndexCursor;
    private uint _texture;
    private bool _runCutsBoxes;
    private float _canvasPixelsPerTargetPixel = 1f;

    /// <param name="pendingVertices">At most 65,536: indices are 16 bits, counted from the run's first vertex.</param>
    public TriangleBatch(int pendingVertices = 24 * 1024, int gpuVertices = 512 * 1024)
    {
        if (pendingVertices > ushort.MaxValue + 1)
            throw new ArgumentOutOfRangeException(nameof(pendingVertices), pendingVertices, "a run's indices are 16 bits");
        _vertices = new BatchVertex[pendingVertices];
        _indices = new ushort[pendingVertices * 2];
        _gpuVertexCapacity = gpuVertices;
        _gpuIndexCapacity = gpuVertices * 2;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _gpuVertexCapacity * BatchVertex.Bytes, true);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, _gpuIndexCapacity * sizeof(ushort), true);
        PointAttributesAt(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    /// <summary>Starts a frame: the GPU has finished with last frame's runs.</summary>
    /// <param name="canvasPixelsPerTargetPixel">How wide a pixel of the frame's target is, which soft edges follow.</param>
    public void BeginFrame(float canvasPixelsPerTargetPixel)
    {
        _canvasPixelsPerTargetPixel = canvasPixelsPerTargetPixel;
        _vertexCount = 0;
        _indexCount = 0;
        _runCutsBoxes = false;
        _gpuVertexCursor = 0;
        _gpuIndexCursor = 0;
        _texture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>
    /// Makes room for a shape of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices
    /// under <paramref name="texture"/>, flushing first when either forces it. The shape's indices count from
    /// <paramref name="firstVertex"/>, which the caller adds to its own; <paramref name="boxed"/> says its vertices
    /// carry a box to cut to.
    /// </summary>
    public Span<BatchVertex> Reserve(uint texture, int vertexCount, int indexCount, bool boxed, out Span<ushort> indices, out int firstVertex)
    {
        if (vertexCount > _vertices.Length || indexCount > _indices.Length)
            throw new ArgumentOutOfRangeException(nameof(vertexCount), vertexCount, $"one shape may have at most {_vertices.Length} vertices");
        if (texture != _texture || _vertexCount + vertexCount > _vertices.Length || _indexCount + indexCount > _indices.Length)
        {
            Flush();
            _texture = texture;
        }
        _runCutsBoxes |= boxed;
        firstVertex = _vertexCount;
        indices = _indices.AsSpan(_indexCount, indexCount);
        var span = _vertices.AsSpan(_vertexCount, vertexCount);
        _vertexCount += vertexCount;
        _indexCount += indexCount;
        return span;
    }

    /// <summary>Draws everything collected, under the projection and blend state current now.</summary>
    public void Flush()
    {
        if (_indexCount == 0) return;
        if (_gpuVertexCursor + _vertexCount > _gpuVertexCapacity || _gpuIndexCursor + _indexCount > _gpuIndexCapacity)
        {
            _gpuVertexCursor = 0;
            _gpuIndexCursor = 0;
        }

        var textured = _texture != Rlgl.GetTextureIdDefault();
        if (textured) UseDefaultShader();
        else _flat.Use(_runCutsBoxes, _canvasPixelsPerTargetPixel);
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (BatchVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, _vertexCount * BatchVertex.Bytes, _gpuVertexCursor * BatchVertex.Bytes);
        fixed (ushort* indices = _indices)
            Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, _indexCount * sizeof(ushort), _gpuIndexCursor * sizeof(ushort));
        // Indices count from the run's first vertex, so the attributes start there.
        PointAttributesAt(_gpuVertexCursor);
        Rlgl.DrawVertexArrayElements(_gpuIndexCursor, _indexCount, null);
        Rlgl.DisableVertexArray();
        if (textured) Rlgl.DisableTexture();
        Rlgl.DisableShader();

        _gpuVertexCursor += _vertexCount;
        _gpuIndexCursor += _indexCount;
        _vertexCount = 0;
        _indexCount = 0;
        _runCutsBoxes = false;
    }

    public void Dispose()
    {
        _flat.Dispose();
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private void UseDefaultShader()
    {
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
    }

    private void PointAttributesAt(int firstVertex)
    {
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        var locations = Rlgl.GetShaderLocsDefault();
        var start = firstVertex * BatchVertex.Bytes;
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, start + BatchVertex.PositionOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, start + BatchVertex.TexCoordOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, start + BatchVertex.ColorOffset);
        Attribute(_flat.BoxLocation, 4, GlFloat, false, start + BatchVertex.BoxOffset);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, BatchVertex.Bytes, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
