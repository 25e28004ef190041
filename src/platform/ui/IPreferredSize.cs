using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>A widget that knows the size it wants, which layouts use when they control their children's sizes.</summary>
public interface IPreferredSize
{
    /// <summary>Width and height in canvas pixels.</summary>
    Vector2 PreferredSize { get; }
}
