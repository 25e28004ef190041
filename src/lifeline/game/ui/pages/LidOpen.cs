using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Throws a gift box's lid up and aside each time the opened box is shown, on real time.</summary>
public sealed class LidOpen : Component
{
    public Vector2 closedPosition;
    public Vector2 openPosition;
    public float openDegrees = 24f;
    public float seconds = 0.35f;

    protected override void OnEnabled()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        rect.AnchoredPosition = closedPosition;
        Transform.LocalEulerAngles = Vector3.Zero;
        this.TweenValue(0f, 1f, seconds, share =>
        {
            rect.AnchoredPosition = Vector2.Lerp(closedPosition, openPosition, share);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, openDegrees * share);
        }).SetRealTime().SetEase(Ease.OutCubic);
    }
}
