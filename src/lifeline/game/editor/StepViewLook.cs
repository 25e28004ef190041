/*
 * Holds the fixed colours that StepViewPen draws with, one per role instead of one per item kind,
 * so changing a value recolours each marker that shares it. For example, Zone colours both the end
 * zone ring and the line-up dot, and Hole also fills a bomb.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Editor;

/// <summary>The editor view's colours: plain, so the shapes read as the parts they stand for.</summary>
public static class StepViewLook
{
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
    public static readonly Color Grid = Color.White.WithAlpha(0.25f);
    public static readonly Color Frame = Color.FromHex("#1E2A38");
    public static readonly Color Banner = Color.FromHex("#6B7280");
    public static readonly Color Solid = Color.FromHex("#7A5A3A");
    public static readonly Color Post = Color.FromHex("#3B3F46");
    public static readonly Color Hook = Color.FromHex("#F2B705");
    public static readonly Color Zone = Color.FromHex("#2FBF71");
    public static readonly Color Person = Color.FromHex("#3C6FD8");
    public static readonly Color Climber = Color.FromHex("#E07B24");
    public static readonly Color Gem = Color.FromHex("#39D5E8");
    public static readonly Color Hole = Color.FromHex("#1A1024");
    public static readonly Color HoleRim = Color.FromHex("#8E44C9");
    public static readonly Color Danger = Color.FromHex("#E0303A");
    /// <summary>
    /// Same hex value as Danger, so a hazard and its route read as one; change both together to
    /// keep them matched.
    /// </summary>
    public static readonly Color Path = Color.FromHex("#E0303A").WithAlpha(0.45f);
    public static readonly Color Selection = Color.FromHex("#FFE14D");
    public static readonly Color Label = Color.FromHex("#10202E");
}
