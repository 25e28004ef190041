using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Editor;

/// <summary>Keeps a text showing what <see cref="Source"/> answers, read after every frame's update.</summary>
public sealed class LiveText : Component
{
    public Func<string> Source { get; set; } = () => "";

    protected override void OnLateUpdate()
    {
        if (GetComponent<UiText>() is { } text) text.Text = Source();
    }
}
