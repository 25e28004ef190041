using Raylib_cs;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The one shader every run of the batch uses. An untextured vertex keeps its colour, cut to the vertex's rounded
/// box with a one-pixel soft edge; a textured one is its texel times its colour, from whichever of the run's
/// <see cref="RunTextures.Units"/> textures it names. One shader for both lets flat shapes, text and characters share
/// a run, and software GL pays some 50 µs on the drawing thread for every run. Untextured pixels fetch no texture:
/// raylib's default shader would sample its one-pixel white texture across the whole fill. It reads the attributes
/// raylib binds to the same locations for every shader it loads; the box rides in the normal's slot and the sampler
/// number in the second texture coordinate's, which nothing else on this surface uses.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private const int ShaderUniformFloat = 0;
    private const int ShaderUniformInt = 4;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in float vertexTexCoord2;
        out vec4 fragColor;
        out vec2 texCoord;
        flat out vec3 box;
        flat out int sampler;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            texCoord = vertexTexCoord;
            box = vertexNormal;
            sampler = int(vertexTexCoord2 + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The derivatives are taken before any branch: within a branch neighbouring pixels of another triangle may not
    // run, and the text's trilinear filtering needs them exact. For a box, texCoord is the offset from its centre;
    // the box's signed distance (negative inside) gives a coverage that ramps over one target pixel centred on the
    // edge: the same soft edge the feathered rims of polygons have. Vertices without a box (a half-width of a million
    // pixels, far past any canvas) keep their colour as it is, which saves the sky a pass of arithmetic.
    private const string FragmentHead = """
        #version 330
        in vec4 fragColor;
        in vec2 texCoord;
        flat in vec3 box;
        flat in int sampler;
        out vec4 finalColor;
        uniform float pixel;
        uniform sampler2D atlas0;
        uniform sampler2D atlas1;
        uniform sampler2D atlas2;
        uniform sampler2D atlas3;
        void main()
        {
            vec2 dx = dFdx(texCoord);
            vec2 dy = dFdy(texCoord);
            finalColor = fragColor;

        """;

    private const string FragmentBoxCut = """
            if (box.x >= 1e5) return;
            float distance;
            if (box.z < 0.0)
            {
                // An ellipse: its implicit function over the length of its gradient, exact enough within a pixel of the edge.
                float k1 = length(texCoord / box.xy);
                float k2 = length(texCoord / (box.xy * box.xy));
                distance = k2 > 0.0 ? k1 * (k1 - 1.0) / k2 : -min(box.x, box.y);
            }
            else
            {
                vec2 q = abs(texCoord) - box.xy + box.z;
                distance = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - box.z;
            }
            finalColor.a *= clamp(0.5 - distance / pixel, 0.0, 1.0);
        }
        """;

    // Software GL runs every branch of a shader for every pixel, masked, so a run's shader samples only the units
    // the run has bound: a run of flat shapes alone fetches no texture at all.
    private static string Fragment(int units)
    {
        var source = new System.Text.StringBuilder(FragmentHead);
        for (var unit = 0; unit < units; unit++)
            source.Append($"    if (sampler == {unit + 1}) {{ finalColor *= textureGrad(atlas{unit}, texCoord, dx, dy); return; }}\n");
        return source.Append(FragmentBoxCut).ToString();
    }

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly int _pixel;
    private readonly int[] _atlases;

    /// <param name="units">How many of the texture units the shader samples.</param>
    public BatchShader(int units)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment(units));
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the batch shader did not compile");
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        _pixel = Raylib.GetShaderLocation(_shader, "pixel");
        _atlases = new int[units];
        for (var unit = 0; unit < _atlases.Length; unit++)
            _atlases[unit] = Raylib.GetShaderLocation(_shader, $"atlas{unit}");
        BoxLocation = Raylib.GetShaderLocationAttrib(_shader, "vertexNormal");
        SamplerLocation = Raylib.GetShaderLocationAttrib(_shader, "vertexTexCoord2");
    }

    /// <summary>Where the shader reads each vertex's box.</summary>
    public int BoxLocation { get; }

    /// <summary>Where the shader reads which texture each vertex samples.</summary>
    public int SamplerLocation { get; }

    /// <summary>
    /// Binds the shader with the current projection (the modelview stays identity on this surface), each sampler
    /// to its texture unit; <paramref name="canvasPixelsPerTargetPixel"/> sets how wide the soft edge is.
    /// </summary>
    public unsafe void Use(float canvasPixelsPerTargetPixel)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Rlgl.GetMatrixProjection());
        Rlgl.SetUniform(_pixel, &canvasPixelsPerTargetPixel, ShaderUniformFloat, 1);
        for (var unit = 0; unit < _atlases.Length; unit++)
            Rlgl.SetUniform(_atlases[unit], &unit, ShaderUniformInt, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
