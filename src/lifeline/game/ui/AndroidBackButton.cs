using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Presses the button on its object when the back key (Esc) goes down. Every enabled copy answers the same
/// press, except one enabled during that very frame: the press that opened its page must not also close it.
/// </summary>
public sealed class AndroidBackButton : Component
{
    public UiButton? button;

    private long _enabledFrame = -1;

    protected override void OnCreated() => button = GetComponent<UiButton>();

    protected override void OnEnabled() => _enabledFrame = Time.FrameCount;

    protected override void OnFrameUpdate()
    {
        if (!Engine.Input.BackPressed || Time.FrameCount == _enabledFrame) return;
        button?.OnClick.Invoke();
    }
}
