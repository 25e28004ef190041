namespace Lifeline.Platform.UI;

/// <summary>Lays its children out left to right; see <see cref="UiLayoutGroup"/>.</summary>
public sealed class HorizontalLayout : UiLayoutGroup
{
    protected override bool IsHorizontal => true;
}
