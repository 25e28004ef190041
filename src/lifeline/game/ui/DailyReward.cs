using System.Collections;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The seven-day calendar. Each opening shows the tiles against the day on offer (<see cref="GameData.IndexDayDaily"/>),
/// offers the doubled payout for a watched ad at once and the plain claim 3 s of game time later. A claim
/// commits the whole payout (diamonds, the day count, the day of the year, the skin of day 3 or 7) to the
/// <see cref="RewardLedger"/> in one write; the tap on the payout view then flies the diamonds in.
/// The date comes from <see cref="LevelManager.DayOfYear"/>, the clock the level flow asks too.
/// </summary>
public sealed class DailyReward : Component
{
    public const string ClaimButtonRoutine = "ShowClaimButton";
    public const float ClaimButtonDelaySeconds = 3f;
    public const int DaySkinThree = 8;
    public const int DaySkinSeven = 18;

    /// <summary>Diamonds of the plain claim, by day index; the watched ad doubles them.</summary>
    public static readonly int[] PlainPayouts = { 150, 250, 400, 500, 650, 800, 1000 };

    public List<DayReward> listDay = new();
    public SceneObject? panelReward;
    public SceneObject? rewardNomal;
    public SceneObject? rewardDay7;
    public SceneObject? btnClaim;
    public UiImage? ImgSkinReward;

    /// <summary>Index 0 the day-7 skin, index 1 the day-3 skin.</summary>
    public UiSprite?[] skins = new UiSprite?[2];

    /// <summary>Shows the won skin on the skeleton, beside <see cref="ImgSkinReward"/>.</summary>
    public SkinPortrait? skinRewardPortrait;

    private bool _collecting;

    protected override void OnEnabled()
    {
        _collecting = false;
        checkDay();
        btnClaim?.SetActive(false);
        panelReward?.SetActive(false);
        rewardDay7?.SetActive(false);
        StartRoutine(ClaimButtonRoutine, RevealClaimButton());
    }

    public void checkDay() => ShowDaily(GameData.IndexDayDaily);

    public void ShowDaily(int day)
    {
        Log.Info(day.ToString());
        for (var i = 0; i < listDay.Count; i++) listDay[i].ShowDay(i, day);
    }

    /// <summary>The plain claim button.</summary>
    public void Clam()
    {
        if (IsClaimedToday()) return;
        PayOut(doubled: false);
    }

    /// <summary>The doubling button: a watched ad doubles today's payout.</summary>
    public void ClickBtnx2()
    {
        if (IsClaimedToday()) return;
        RewardedOffer.Request(REWARD_VALUE_TYPE.X2DAILYREWARD, REWARD_VALUE_LOCATION.DAILYREWARD, () =>
        {
            StopRoutine(ClaimButtonRoutine);
            PayOut(doubled: true);
        });
    }

    /// <summary>A tap on the payout view: counts the day and flies the diamonds in, then closes the page.</summary>
    public void ClickTapReward()
    {
        if (_collecting || panelReward is { ActiveSelf: false }) return;
        _collecting = true;
        var owed = RewardLedger.Current;
        GameData.IndexDayDaily = owed is { dailyIndex: >= 0 } ? Math.Max(owed.dailyIndex, GameData.IndexDayDaily) : GameData.IndexDayDaily + 1;
        GemPanel.Instance.ShowEffectDiamon(Close);
    }

    /// <summary>
    /// Once the diamonds are in, the calendar goes with its page: the page manager gives the step's start page
    /// back, so no empty calendar panel is left current over "TAP TO PLAY". On its own (the preview) it just hides.
    /// </summary>
    private void Close()
    {
        if (Engine.FindFirst<UIManager>() is { currentPage: "DailyRewardPage" } pages)
        {
            pages.ShowDefaultPage();
            return;
        }
        SceneObject.SetActive(false);
    }

    public void ShowRewardNomal(int diamondNumber)
    {
        panelReward?.SetActive(true);
        rewardNomal?.SetActive(true);
        rewardDay7?.SetActive(false);
        GameData.DiamondReward = diamondNumber;
    }

    public void ShowRewardDay3(int diamondNumber) => ShowSkinReward(diamondNumber, skins.Length > 1 ? skins[1] : null, DaySkinThree);

    public void ShowRewardDay7(int diamondNumber) => ShowSkinReward(diamondNumber, skins.Length > 0 ? skins[0] : null, DaySkinSeven);

    public void SetActivePanelReward(bool check) => panelReward?.SetActive(check);

    /// <summary>Hides the payout view.</summary>
    public void SetActiveReward() => panelReward?.SetActive(false);

    /// <summary>The skin a day index pays besides diamonds; 0 for none.</summary>
    public static int SkinForDay(int dayIndex) => dayIndex switch
    {
        2 => DaySkinThree,
        6 => DaySkinSeven,
        _ => 0,
    };

    private bool IsClaimedToday() => panelReward is { ActiveSelf: true };

    private void PayOut(bool doubled)
    {
        var day = GameData.IndexDayDaily;
        if (day < 0 || day >= PlainPayouts.Length) return;
        var diamonds = PlainPayouts[day] * (doubled ? 2 : 1);
        var today = LevelManager.DayOfYear();
        var date = DailyCalendar.TodayText();
        RewardLedger.Commit(new PendingReward
        {
            diamondTotal = Diamonds.Sum(GameData.Diamond, diamonds),
            dailyIndex = day + 1,
            dailyDay = today,
            dailyDate = date,
            skinId = SkinForDay(day),
        });
        DailyCalendar.RecordClaim(date, today);
        if (day == 2) ShowRewardDay3(diamonds);
        else if (day == 6) ShowRewardDay7(diamonds);
        else ShowRewardNomal(diamonds);
        this.PostEvent(EventID.UpdateDiamond);
    }

    private void ShowSkinReward(int diamondNumber, UiSprite? sprite, int skin)
    {
        panelReward?.SetActive(true);
        rewardNomal?.SetActive(false);
        rewardDay7?.SetActive(true);
        GameData.DiamondReward = diamondNumber;
        if (ImgSkinReward is not null && sprite is not null) ImgSkinReward.Sprite = sprite;
        if (skinRewardPortrait is not null) skinRewardPortrait.SkinId = skin;
        GameData.UnlockSkin(skin);
    }

    private IEnumerator RevealClaimButton()
    {
        yield return Wait.Seconds(ClaimButtonDelaySeconds);
        btnClaim?.SetActive(true);
    }
}
