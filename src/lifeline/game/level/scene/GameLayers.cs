/*
 * Numbers the physics layers that scene objects carry, and turns such a number into a bit mask.
 */
namespace Lifeline.Game.Level.Scene;

/// <summary>The physics layers of a step scene.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Hook = 8;
    public const int HookGrab = 9;
    public const int Obstacles = 10;
    public const int People = 11;
    public const int Zone = 12;
    public const int Hazards = 13;
    public const int Pickups = 14;
    public const int Enemies = 15;
    public const int Bullets = 16;
    public const int Markers = 17;

    /// <summary>
    /// Obstacles, 10, becomes 1024; join several masks with |. Layers must stay within 0..31.
    /// </summary>
    public static int Mask(int layer) => 1 << layer;
}
