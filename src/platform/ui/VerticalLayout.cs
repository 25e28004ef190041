namespace Lifeline.Platform.UI;

/// <summary>Lays its children out top to bottom; see <see cref="UiLayoutGroup"/>.</summary>
public sealed class VerticalLayout : UiLayoutGroup
{
    protected override bool IsHorizontal => false;
}
