using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The shaders for untextured runs: the vertex colour, cut to the vertex's rounded box with a one-pixel soft edge, or
/// as it is for runs with no box in them. Software GL runs both sides of a branch for every pixel, so the sky and
/// other box-free runs take the plain one instead of skipping the box's arithmetic.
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
        in vec4 vertexNormal;
        in vec4 vertexColor;
        out vec4 fragColor;
        out vec2 fromCentre;
        flat out vec4 box;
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
    // the edge (the same soft edge the feathered rims of polygons have), or over the box's softness when it is wider. Vertices without a box (a half-width of a
    // million pixels, far past any canvas) keep their colour as it is.
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fromCentre;
        flat in vec4 box;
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
            finalColor.a *= clamp(0.5 - distance / max(pixel, box.w), 0.0, 1.0);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Program _cut = Program.Load(Fragment);
    private readonly Program _plain = Program.Load(PlainFragment);

    /// <summary>Where the shader reads each vertex's box: raylib binds the attribute to the same place in every shader.</summary>
    public int BoxLocation => _cut.BoxLocation;

    /// <summary>
    /// Binds a shader with the current projection (the modelview stays identity on this surface): the one that cuts
    /// to boxes when <paramref name="cutsBoxes"/>; <paramref name="canvasPixelsPerTargetPixel"/> sets how wide its
    /// soft edge is.
    /// </summary>
    public unsafe void Use(bool cutsBoxes, float canvasPixelsPerTargetPixel)
    {
        var program = cutsBoxes ? _cut : _plain;
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformMatrix(program.Mvp, Rlgl.GetMatrixProjection());
        if (program.Pixel >= 0) Rlgl.SetUniform(program.Pixel, &canvasPixelsPerTargetPixel, ShaderUniformFloat, 1);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_cut.Shader);
        Raylib.UnloadShader(_plain.Shader);
    }

    private readonly record struct Program(Shader Shader, int Mvp, int Pixel, int BoxLocation)
    {
        public static Program Load(string fragment)
        {
            var shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
            if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("a flat-colour shader did not compile");
            return new Program(shader, Raylib.GetShaderLocation(shader, "mvp"), Raylib.GetShaderLocation(shader, "pixel"),
                Raylib.GetShaderLocationAttrib(shader, "vertexNormal"));
        }
    }
}
