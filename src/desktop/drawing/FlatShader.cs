using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The shader for untextured runs: the vertex colour, cut to the vertex's rounded box with a one-pixel soft edge.
/// Raylib's default shader samples its one-pixel white texture for every pixel, which software GL pays for across the
/// whole fill. It reads the attributes raylib binds to the same locations for every shader it loads; the box rides
/// in the normal's slot, which nothing else on this surface uses.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const int ShaderUniformFloat = 0;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        out vec4 fragColor;
        out vec2 fromCentre;
        flat out vec3 box;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            fromCentre = vertexTexCoord;
            box = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The rounded box's signed distance (negative inside), and a coverage that ramps over one target pixel centred on
    // the edge: the same soft edge the feathered rims of polygons have. Vertices without a box (a half-width of a
    // million pixels, far past any canvas) keep their colour as it is, which saves the sky a pass of arithmetic.
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fromCentre;
        flat in vec3 box;
        out vec4 finalColor;
        uniform float pixel;
        void main()
        {
            finalColor = fragColor;
            if (box.x >= 1e5) return;
            float distance;
            if (box.z < 0.0)
            {
                // An ellipse: its implicit function over the length of its gradient, exact enough within a pixel of the edge.
                float k1 = length(fromCentre / box.xy);
                float k2 = length(fromCentre / (box.xy * box.xy));
                distance = k2 > 0.0 ? k1 * (k1 - 1.0) / k2 : -min(box.x, box.y);
            }
            else
            {
                vec2 q = abs(fromCentre) - box.xy + box.z;
                distance = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - box.z;
            }
            finalColor.a *= clamp(0.5 - distance / pixel, 0.0, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly int _pixel;

    public FlatShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the flat-colour shader did not compile");
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _pixel = Raylib.GetShaderLocation(_shader, "pixel");
        BoxLocation = Raylib.GetShaderLocationAttrib(_shader, "vertexNormal");
    }

    /// <summary>Where the shader reads each vertex's box.</summary>
    public int BoxLocation { get; }

    /// <summary>
    /// Binds the shader with the current projection (the modelview stays identity on this surface);
    /// <paramref name="canvasPixelsPerTargetPixel"/> sets how wide the soft edge is.
    /// </summary>
    public unsafe void Use(float canvasPixelsPerTargetPixel)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Rlgl.GetMatrixProjection());
        Rlgl.SetUniform(_pixel, &canvasPixelsPerTargetPixel, ShaderUniformFloat, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
