/*
 * Keeps the colours shared by the enemy, gun and laser rigs in one place, so a change here
 * recolours every part that uses the name.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Hazards.Build;

/// <summary>The colours of hazards: hot reds and oranges for what burns, purples and reds for what cuts, gunmetal for guns.</summary>
public static class HazardPalette
{
    public static readonly Color Metal = Color.FromHex("#4A5061");
    public static readonly Color MetalDark = Color.FromHex("#2B2F3A");
    public static readonly Color MetalLight = Color.FromHex("#7D8597");
    public static readonly Color Danger = Color.FromHex("#E8432F");
    public static readonly Color Lens = Color.FromHex("#FF6A3D");
    /// <summary>
    /// The fourth number is opacity out of 255, so 150 lets the backdrop show through. Some callers
    /// set their own opacity with WithAlpha.
    /// </summary>
    public static readonly Color BeamGlow = new(255, 120, 60, 150);
    public static readonly Color Warning = new(255, 150, 90, 40);
    public static readonly Color Shot = Color.FromHex("#FF5A36");
    public static readonly Color ShotCore = Color.FromHex("#FFE7A8");
    public static readonly Color Bomb = Color.FromHex("#1E1E26");
    public static readonly Color BombShine = Color.FromHex("#5A5A6E");
    public static readonly Color Fuse = Color.FromHex("#B08850");
    public static readonly Color Track = new(60, 24, 90, 210);
    /// <summary>
    /// The saw has a purple body with red teeth and the spiked ball the reverse, which keeps the
    /// two apart at a glance.
    /// </summary>
    public static readonly Color SawBody = Color.FromHex("#8E3BD9");
    public static readonly Color SawTeeth = Color.FromHex("#E0415E");
    public static readonly Color SpikeBody = Color.FromHex("#D9364A");
    public static readonly Color SpikeTeeth = Color.FromHex("#7A2FC0");
}
