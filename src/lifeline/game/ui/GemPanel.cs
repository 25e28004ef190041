using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Flies the pending reward (<see cref="GameData.DiamondReward"/>) into the diamond total, one chunk per flight
/// and one flight at a time: the reward counts down as each image leaves and the total counts up as it lands,
/// each change posted as <see cref="EventID.UpdateDiamond"/>. The reward is committed to the
/// <see cref="RewardLedger"/> before the first flight and released after the last, so a kill mid-flight
/// credits the rest on the next start; a scene whose gem panel finds a reward still owed settles it then.
/// </summary>
public sealed class GemPanel : SingletonComponent<GemPanel>
{
    public const float PopScale = 1.1f;
    public const float PopSeconds = 0.05f;

    /// <summary>The diamond counter the images fly to.</summary>
    public UiRect? target;

    /// <summary>Pops each time a diamond lands.</summary>
    public SceneObject? popAnim;

    /// <summary>The flying diamond images, used in turn; at least one.</summary>
    public UiRect[] gemsEffect = Array.Empty<UiRect>();

    /// <summary>Where the image now flying started.</summary>
    public Vector2 spawPos;

    /// <summary>Seconds of one flight.</summary>
    public float timedaylay = 0.07f;

    public Action? funCallback;
    public HorizontalLayout? horizontal;
    public int checkUpdate1;

    /// <summary>True from <see cref="ShowEffectDiamon"/> until the callback has run.</summary>
    public bool IsFlying { get; private set; }

    protected override void OnCreated()
    {
        if (!CheckInstance()) return;
        RewardLedger.SettleLeftover(this);
    }

    protected override void OnFrameUpdate() => LayoutSettle.Step(ref checkUpdate1, horizontal);

    /// <summary>Flies the pending reward into the total, then runs <paramref name="_CallBack"/> (at once for a reward of 0).</summary>
    public void ShowEffectDiamon(Action? _CallBack)
    {
        funCallback = _CallBack;
        IsFlying = true;
        var reward = GameData.DiamondReward;
        if (reward > 0) RewardLedger.CommitDiamonds(reward);
        Spawn(0, reward);
    }

    private void Spawn(int index, int stillToFly)
    {
        var reward = GameData.DiamondReward;
        if (stillToFly <= 0 && reward <= 0)
        {
            Finish();
            return;
        }
        if (gemsEffect.Length == 0)
        {
            CreditAtOnce(reward);
            return;
        }
        var chunk = DiamondChunk.For(stillToFly);
        var gem = gemsEffect[index % gemsEffect.Length];
        gem.SceneObject.SetActive(true);
        if (chunk < reward)
        {
            GameData.DiamondReward = reward - chunk;
        }
        else
        {
            // The last diamonds go in at once, with the departing image.
            Diamonds.Add(chunk + 1 - reward);
            GameData.DiamondReward = 0;
        }
        this.PostEvent(EventID.UpdateDiamond);
        spawPos = gem.AnchoredPosition;
        if (target is null)
        {
            Land(gem, index, stillToFly, chunk);
            return;
        }
        UiFlight.Fly(this, gem, target, timedaylay, Ease.OutCubic).OnComplete(() => Land(gem, index, stillToFly, chunk));
    }

    private void Land(UiRect gem, int index, int stillToFly, int chunk)
    {
        AudioManager.Instance.Shot("diamond", 1f);
        gem.SceneObject.SetActive(false);
        gem.AnchoredPosition = spawPos;
        if (GameData.DiamondReward != 0) Diamonds.Add(chunk);
        this.PostEvent(EventID.UpdateDiamond);
        Pop();
        Spawn((index + 1) % gemsEffect.Length, stillToFly - chunk);
    }

    private void Pop()
    {
        if (popAnim is null || popAnim.Transform.IsTweening()) return;
        popAnim.Transform.TweenScale(PopScale, PopSeconds).SetLoops(2, LoopType.Yoyo);
    }

    private void CreditAtOnce(int reward)
    {
        Diamonds.Add(Math.Max(0, reward));
        GameData.DiamondReward = 0;
        this.PostEvent(EventID.UpdateDiamond);
        Finish();
    }

    private void Finish()
    {
        RewardLedger.Close();
        IsFlying = false;
        var callback = funCallback;
        funCallback = null;
        callback?.Invoke();
    }
}
