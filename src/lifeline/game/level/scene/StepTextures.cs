using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>Textures drawn in code once per game and shared by every step.</summary>
public static class StepTextures
{
    /// <summary>A twisted strand, white so the rope's state colour tints it.</summary>
    public static RuntimeTexture Rope => GameSession.Current.RopeTexture ??= ProceduralTextures.TwistedStrand("rope", 64, 32);
}
