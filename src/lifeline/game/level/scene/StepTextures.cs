using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>Textures drawn in code once and shared by every step.</summary>
public static class StepTextures
{
    private static RuntimeTexture? _rope;

    /// <summary>A twisted strand, white so the rope's state colour tints it.</summary>
    public static RuntimeTexture Rope => _rope ??= ProceduralTextures.TwistedStrand("rope", 64, 32);
}
