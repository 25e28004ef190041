using System.Globalization;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The lose page's choice between a revive and a retry. On the second and third step of a level the revive is
/// offered once each, with a ring that empties and a number that counts down on game time (6 to 1 over 5 s,
/// 4 to 1 over 3 s); when the ring is empty only the retry is left. The first step offers only the retry.
/// </summary>
public sealed class RetryCounter : Component
{
    public const float SecondStepSeconds = 5f;
    public const int SecondStepStart = 6;
    public const float ThirdStepSeconds = 3f;
    public const int ThirdStepStart = 4;

    public SceneObject? btnNoThanks;
    public SceneObject? objTry;
    public SceneObject? objRevive;
    public UiImage? imageCounter;
    public UiText? numberCounter;

    protected override void OnEnabled()
    {
        switch (LevelProgressData.indexLevelInProgress)
        {
            case 0:
                RetryOnly();
                break;
            case 1 when GameData.DieStep2:
                RetryOnly();
                break;
            case 1:
                GameData.DieStep2 = true;
                RunCountdown(SecondStepSeconds, SecondStepStart);
                break;
            case 2 when GameData.DieStep3:
                RetryOnly();
                break;
            case 2:
                GameData.DieStep3 = true;
                RunCountdown(ThirdStepSeconds, ThirdStepStart);
                break;
        }
        GameData.NumberDieInlevel = 1;
    }

    /// <summary>Reveals the decline button; meant for a clip or scene binding.</summary>
    public void SetActive() => btnNoThanks?.SetActive(true);

    private void RetryOnly()
    {
        objRevive?.SetActive(false);
        objTry?.SetActive(true);
    }

    private void RunCountdown(float seconds, int startValue)
    {
        objRevive?.SetActive(true);
        objTry?.SetActive(false);
        // The tween first reports a frame later; the start value is what the player sees first.
        ShowNumber(startValue);
        if (imageCounter is not null)
        {
            imageCounter.FillAmount = 1f;
            imageCounter.TweenFill(0f, seconds).SetEase(Ease.Linear).OnComplete(RetryOnly);
        }
        this.TweenValue(startValue, 1f, seconds, value => ShowNumber((int)MathF.Floor(value))).SetEase(Ease.Linear);
    }

    private void ShowNumber(int value)
    {
        if (numberCounter is not null) numberCounter.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
