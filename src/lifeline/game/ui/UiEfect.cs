using System.Collections;
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The pause card's grow and shrink. Its scale tweens run on real time: the pause sets the time scale to 0
/// at once, and a game-time tween would leave the card at scale 0. From RESUME until the card grows again it
/// takes no presses and no back key: it is on its way out, and a press on it then would be overruled by the
/// game page the resume brings back. It grows again only once its panel is enabled anew, since the pause button
/// lies under the pause panel until that panel has faded out.
/// </summary>
public sealed class UiEfect : Component
{
    private const float TweenSeconds = 0.3f;

    public Vector3 scaleOut = Vector3.One;

    protected override void OnEnabled() => ShowVietory();

    /// <summary>Grows the card from nothing to <see cref="scaleOut"/> in 0.3 s.</summary>
    public void ShowVietory()
    {
        TakePresses(true);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(scaleOut, TweenSeconds).SetRealTime();
    }

    /// <summary>The pause button: click, the pause page, the grow effect, and the game clock stopped.</summary>
    public void PauseGame()
    {
        // A decided step is not paused: its win or lose page is on the way.
        if (Engine.FindFirst<GameManager>() is { IsDecided: true }) return;
        AudioManager.Instance.Shot("button", 1f);
        UIManager.Instance.ShowPage("PausePage");
        StartRoutine(nameof(ShowEfect), ShowEfect());
        Time.TimeScale = 0f;
    }

    /// <summary>Grows, waits 0.3 s of game time (which stands still while paused), then stops the game clock.</summary>
    public IEnumerator ShowEfect()
    {
        Transform.TweenScale(scaleOut, TweenSeconds).SetRealTime();
        yield return Wait.Seconds(TweenSeconds);
        Time.TimeScale = 0f;
    }

    /// <summary>Shrinks, waits 0.3 s of game time, then goes back to the game page.</summary>
    public IEnumerator HideEfect()
    {
        Transform.TweenScale(Vector3.Zero, TweenSeconds).SetRealTime();
        yield return Wait.Seconds(TweenSeconds);
        UIManager.Instance.ShowPage("GamePage");
    }

    /// <summary>
    /// The resume button: click, shrink, and once the card is gone the game clock runs again under the game
    /// page. The pending pause wait is stopped first, or it would stop the clock again 0.3 s into play.
    /// </summary>
    public void ResumeGame()
    {
        AudioManager.Instance.Shot("button", 1f);
        TakePresses(false);
        StopRoutine(nameof(ShowEfect));
        StopRoutine(nameof(ResumeAfterShrink));
        StartRoutine(nameof(ResumeAfterShrink), ResumeAfterShrink());
    }

    private IEnumerator ResumeAfterShrink()
    {
        Transform.KillTweens();
        Transform.TweenScale(Vector3.Zero, TweenSeconds).SetRealTime();
        yield return Wait.RealSeconds(TweenSeconds);
        Time.TimeScale = 1f;
        UIManager.Instance.ShowPage("GamePage");
    }

    private void TakePresses(bool takes) => (GetComponent<UiGroup>() ?? AddComponent<UiGroup>()).Interactable = takes;
}
