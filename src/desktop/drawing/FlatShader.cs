using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The shader for untextured runs: the vertex colour and nothing else. Raylib's default shader samples its
/// one-pixel white texture for every pixel, which software GL pays for across the whole fill. It reads the
/// same attributes as the default shader, which raylib binds to the same locations for every shader it loads.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _mvp;

    public FlatShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the flat-colour shader did not compile");
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
    }

    /// <summary>Binds the shader with the current projection; the modelview stays identity on this surface.</summary>
    public void Use()
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Rlgl.GetMatrixProjection());
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
