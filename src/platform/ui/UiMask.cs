namespace Lifeline.Platform.UI;

/// <summary>
/// Clips the drawing of its object's children to the object's rectangle (its on-screen bounds when turned),
/// and hides the parts outside from the pointer as well. A scroll view's viewport carries one.
/// </summary>
public sealed class UiMask : Component
{
}
