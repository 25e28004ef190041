/*
 * Measures how far apart two colours look to a given kind of vision. A colour goes from sRGB bytes
 * to linear RGB, through the vision's matrix if there is one, then to L*a*b*, where the distance
 * is taken. Translucent colours have to be flattened with `Over` first, since `DeltaE` ignores
 * alpha.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// How a colour looks with a full colour-vision deficiency (the Machado, Oliveira and Fernandes 2009 model at full
/// severity, applied to linear RGB), and how far apart two colours look (CIE 1976 ΔE in L*a*b*, D65).
/// </summary>
internal static class ColourVision
{
    /// <summary>
    /// A null matrix means the colour is left as it is. The coefficients of each row add up to
    /// about 1, so greys stay grey.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Matrix4x4?> Visions = new Dictionary<string, Matrix4x4?>
    {
        ["typical"] = null,
        ["protanopia"] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        ["deuteranopia"] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        ["tritanopia"] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    public static float DeltaE(Color a, Color b, Matrix4x4? vision) => Vector3.Distance(Lab(Seen(a, vision)), Lab(Seen(b, vision)));

    /// <summary><paramref name="top"/> laid over <paramref name="under"/> by its alpha.</summary>
    public static Color Over(Color top, Color under)
    {
        // The result is opaque and the alpha of `under` is not read. White at alpha 128 over black
        // gives 255 * 128 / 255 = 128 in each channel.
        var a = top.A / 255f;
        byte Mix(byte t, byte u) => (byte)MathF.Round(t * a + u * (1f - a));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), 255);
    }

    private static Vector3 Seen(Color c, Matrix4x4? vision)
    {
        var linear = new Vector3(Linear(c.R), Linear(c.G), Linear(c.B));
        if (vision is not { } m) return linear;
        // The matrix can leave the 0 to 1 range, so the result is clamped: pure green under
        // protanopia gives (1.053, 0.786, -0.048) and becomes (1, 0.786, 0). The rows are
        // multiplied by hand because `Vector3.Transform` would use the columns.
        return Vector3.Clamp(new Vector3(
            m.M11 * linear.X + m.M12 * linear.Y + m.M13 * linear.Z,
            m.M21 * linear.X + m.M22 * linear.Y + m.M23 * linear.Z,
            m.M31 * linear.X + m.M32 * linear.Y + m.M33 * linear.Z), Vector3.Zero, Vector3.One);
    }

    private static Vector3 Lab(Vector3 rgb)
    {
        var x = (0.4124f * rgb.X + 0.3576f * rgb.Y + 0.1805f * rgb.Z) / 0.95047f;
        var y = 0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z;
        var z = (0.0193f * rgb.X + 0.1192f * rgb.Y + 0.9505f * rgb.Z) / 1.08883f;
        // The straight part near zero makes black come out as L = 0: F(0) is 16/116, and 116 *
        // 16/116 - 16 = 0.
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }

    private static float Linear(byte channel)
    {
        // Undoes the sRGB curve. Byte 10 (0.039) falls on the straight part and byte 11 (0.043) on
        // the power part.
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);
}
