using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Collects indexed triangles, flat or textured from up to <see cref="RunTextures.Units"/> textures, and sends them
/// to the GPU in a single upload and draw under <see cref="BatchShader"/>, instead of a native call per vertex. A run
/// ends when it needs one texture more, when its buffers are full, or when the caller flushes because anything else
/// would change the picture in between: a new blend mode, clip, or the end of the frame. Uploads walk forward
/// through one ring of GPU memory, so a run never overwrites one the GPU may still be reading this frame.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private readonly BatchVertex[] _vertices;
    private readonly ushort[] _indices;
    private readonly int _gpuVertexCapacity;
    private readonly int _gpuIndexCapacity;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly BatchShader[] _shaders = [.. Enumerable.Range(0, RunTextures.Units + 1).Select(units => new BatchShader(units))];
    private readonly RunTextures _textures = new(Rlgl.GetTextureIdDefault());
    private int _vertexCount;
    private int _indexCount;
    private int _gpuVertexCursor;
    private int _gpuIndexCursor;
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
        PointAttributesAt(_shaders[0], 0);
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
        _gpuVertexCursor = 0;
        _gpuIndexCursor = 0;
        _textures.Clear();
    }

    /// <summary>
    /// Makes room for a shape of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices
    /// under <paramref name="texture"/>, flushing first when either forces it. The shape's indices count from
    /// <paramref name="firstVertex"/>, which the caller adds to its own; its vertices name
    /// <paramref name="sampler"/> for the texture.
    /// </summary>
    public Span<BatchVertex> Reserve(uint texture, int vertexCount, int indexCount, out Span<ushort> indices, out int firstVertex, out int sampler)
    {
        if (vertexCount > _vertices.Length || indexCount > _indices.Length)
            throw new ArgumentOutOfRangeException(nameof(vertexCount), vertexCount, $"one shape may have at most {_vertices.Length} vertices");
        if (_vertexCount + vertexCount > _vertices.Length || _indexCount + indexCount > _indices.Length) Flush();
        if (!_textures.TryTake(texture, out sampler))
        {
            Flush();
            _textures.TryTake(texture, out sampler);
        }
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

        var shader = _shaders[_textures.Count];
        shader.Use(_canvasPixelsPerTargetPixel);
        BindTextures();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (BatchVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, _vertexCount * BatchVertex.Bytes, _gpuVertexCursor * BatchVertex.Bytes);
        fixed (ushort* indices = _indices)
            Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, _indexCount * sizeof(ushort), _gpuIndexCursor * sizeof(ushort));
        // Indices count from the run's first vertex, so the attributes start there.
        PointAttributesAt(shader, _gpuVertexCursor);
        Rlgl.DrawVertexArrayElements(_gpuIndexCursor, _indexCount, null);
        Rlgl.DisableVertexArray();
        UnbindTextures();
        Rlgl.DisableShader();

        _gpuVertexCursor += _vertexCount;
        _gpuIndexCursor += _indexCount;
        _vertexCount = 0;
        _indexCount = 0;
        _textures.Clear();
    }

    public void Dispose()
    {
        foreach (var shader in _shaders) shader.Dispose();
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    private void BindTextures()
    {
        for (var unit = 0; unit < _textures.Count; unit++)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(_textures[unit]);
        }
        Rlgl.ActiveTextureSlot(0);
    }

    // Raylib's own drawing binds only unit 0 and expects the others empty.
    private void UnbindTextures()
    {
        for (var unit = _textures.Count - 1; unit >= 0; unit--)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.DisableTexture();
        }
    }

    private void PointAttributesAt(BatchShader shader, int firstVertex)
    {
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        var locations = Rlgl.GetShaderLocsDefault();
        var start = firstVertex * BatchVertex.Bytes;
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, start + BatchVertex.PositionOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, start + BatchVertex.TexCoordOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, start + BatchVertex.ColorOffset);
        Attribute(shader.BoxLocation, 3, GlFloat, false, start + BatchVertex.BoxOffset);
        Attribute(shader.SamplerLocation, 1, GlFloat, false, start + BatchVertex.SamplerOffset);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, BatchVertex.Bytes, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
