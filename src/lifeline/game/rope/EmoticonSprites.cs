using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// The emoticons a waiting person shows in its speech bubble, painted in code: a happy face, a heart, "!", "?"
/// and "HELP". Each is a square texture sprite; shapes get a dark outline so they read on the white bubble.
/// </summary>
public static class EmoticonSprites
{
    public const string Happy = "emoti_happy";
    public const string Heart = "emoti_heart";
    public const string Exclaim = "emoti_exclaim";
    public const string Question = "emoti_question";
    public const string Help = "emoti_help";

    private const int Pixels = 64;
    private const int Samples = 3;
    private static readonly Color Ink = Color.FromHex("#3A2A35");
    private static readonly Color Sun = Color.FromHex("#FFD23F");
    private static readonly Color Love = Color.FromHex("#FF4F79");
    private static readonly Color Alarm = Color.FromHex("#FF7A1A");
    private static readonly Color Puzzle = Color.FromHex("#3D8BFF");

    private static readonly Lazy<Sprite[]> Sprites = new(Paint);

    /// <summary>All five, in the order above; made once and shared.</summary>
    public static Sprite[] All => Sprites.Value;

    private static Sprite[] Paint() =>
    [
        Make(Happy, HappyFace),
        Make(Heart, HeartShape),
        Make(Exclaim, p => Glyphs.Cover("!", p, 0.7f) ? Alarm : (Color?)null),
        Make(Question, p => Glyphs.Cover("?", p, 0.7f) ? Puzzle : (Color?)null),
        Make(Help, p => Glyphs.Cover("HELP", p, 0.95f) ? Alarm : (Color?)null),
    ];

    /// <summary>Paints a shape given as "colour at a point" (points from -1 to 1, y up), with an outline and smooth edges.</summary>
    private static Sprite Make(string name, Func<Vector2, Color?> shape)
    {
        var texture = RuntimeTexture.FromFunction(name, Pixels, Pixels, (x, y) => Pixel(shape, x, y), repeat: false);
        return Sprite.FromTexture(name, texture, pixelsPerUnit: Pixels / 0.3f);
    }

    private static Color Pixel(Func<Vector2, Color?> shape, int x, int y)
    {
        float r = 0, g = 0, b = 0, a = 0;
        const float outline = 0.07f;
        for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Samples) / Pixels * 2f - 1f, 1f - (y + (sy + 0.5f) / Samples) / Pixels * 2f);
                var c = shape(p) ?? (NearShape(shape, p, outline) ? Ink : null);
                if (c is not { } color) continue;
                r += color.Rf;
                g += color.Gf;
                b += color.Bf;
                a += 1f;
            }
        if (a == 0f) return Color.Clear;
        return Color.FromFloats(r / a, g / a, b / a, a / (Samples * Samples));
    }

    private static bool NearShape(Func<Vector2, Color?> shape, Vector2 p, float distance)
    {
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            if (shape(p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance) is not null) return true;
        }
        return false;
    }

    private static Color? HappyFace(Vector2 p)
    {
        if (p.Length() > 0.78f) return null;
        var eye = new Vector2(0.26f, 0.2f);
        if (Vector2.Distance(p, eye) < 0.1f || Vector2.Distance(p, eye with { X = -eye.X }) < 0.1f) return Ink;
        var fromMouth = Vector2.Distance(p, new Vector2(0f, 0.05f));
        if (p.Y < -0.05f && fromMouth is > 0.38f and < 0.5f) return Ink;
        return Sun;
    }

    private static Color? HeartShape(Vector2 p)
    {
        var q = new Vector2(p.X, p.Y + 0.15f) * 1.45f;
        var v = q.X * q.X + q.Y * q.Y - 1f;
        return v * v * v - q.X * q.X * q.Y * q.Y * q.Y <= 0f ? Love : null;
    }
}
