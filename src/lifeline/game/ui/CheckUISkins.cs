/*
 * Ties a tap on a skin cell to the state last drawn on it. ShowSkin records the state it displays,
 * and SellectedSkin reads that record to choose between the ad and diamond routes, so a cell needs
 * ShowSkin before taps on an unowned skin can follow its look. Both routes unlock the skin first
 * and then hand it to SkinManager to be selected.
 */
using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// One cell of the skins screen. A tap wears an owned skin, buys a locked one with diamonds, or unlocks one
/// of the ad skins for a watched rewarded video; the screen shows the cell's state after every change.
/// </summary>
public sealed class CheckUISkins : Component
{
    public int idSkins;
    public int cost;
    public SceneObject? comingSoon;
    public SceneObject? background;
    public SceneObject? character;
    public SceneObject? diamondButton;
    public SceneObject? redDot;
    public SceneObject? freeAdButton;
    public SceneObject? checkSeclectButton;
    public SceneObject? imageSelect;
    public UiText? diamondText;
    public TypeShow typeShowClick;
    public UiImage? ImgSkin;

    /// <summary>The cell's character, drawn in its skin.</summary>
    public SkinPortrait? portrait;

    /// <summary>A tap on the cell.</summary>
    public void SellectedSkin()
    {
        // Ownership is asked of GameData, not of typeShowClick, so a tap on a cell with an
        // outdated look cannot charge for an owned skin.
        if (GameData.IsUnlockedSkin(idSkins))
        {
            if (GameData.SelectedSkin == idSkins) return;
            SkinManager.Instance.SellectSkin(idSkins);
            GameTracking.EquipClother(GameTracking.GetClotherTypeSkin(idSkins), Id, GameData.GetTimesEquipSkin(idSkins));
            return;
        }
        Log.Info("type Show" + typeShowClick);
        // Other states, such as CommingSoon, match neither branch, so the tap does nothing more.
        if (typeShowClick == TypeShow.FreeAd) FreeAdClick();
        else if (typeShowClick == TypeShow.Lock) BuySkin();
    }

    public void BuySkin()
    {
        // A balance equal to the cost is enough: at cost 500, 500 diamonds buy the skin, while 499
        // only bring the message.
        if (GameData.Diamond < cost)
        {
            SkinManager.Instance.ShowMessNotEarnDiamond();
            return;
        }
        Diamonds.Add(-cost);
        this.PostEvent(EventID.UpdateDiamond);
        GameData.UnlockSkin(idSkins);
        SkinManager.Instance.SellectSkin(idSkins);
    }

    public void FreeAdClick()
    {
        // The unlock sits in the callback, so the tap alone grants nothing.
        RewardedOffer.Request(REWARD_VALUE_TYPE.SKINADS, REWARD_VALUE_LOCATION.SKINSCREEN, () =>
        {
            GameData.UnlockSkin(idSkins);
            // Raised before tracking reads it, so a counter at 2 reports this unlock as 3.
            GameData.TimesBuySkin += 1;
            GameTracking.BuyClother(GameTracking.GetClotherTypeSkin(idSkins), Id, GameData.TimesBuySkin);
            LevelManager.Instance.DisableRedDot();
            SkinManager.Instance.SellectSkin(idSkins);
        });
    }

    /// <summary>Shows <paramref name="typeShow"/> and the skin's picture.</summary>
    public void ShowSkin(TypeShow typeShow, UiSprite? _imgSkin)
    {
        typeShowClick = typeShow;
        comingSoon?.SetActive(typeShow == TypeShow.CommingSoon);
        // Select is left out here: a worn skin shows imageSelect in place of the background.
        background?.SetActive(typeShow is TypeShow.Lock or TypeShow.Unlock or TypeShow.FreeAd);
        character?.SetActive(typeShow != TypeShow.CommingSoon);
        diamondButton?.SetActive(typeShow == TypeShow.Lock);
        redDot?.SetActive(typeShow == TypeShow.FreeAd);
        freeAdButton?.SetActive(typeShow == TypeShow.FreeAd);
        checkSeclectButton?.SetActive(typeShow == TypeShow.Select);
        imageSelect?.SetActive(typeShow == TypeShow.Select);
        if (typeShow == TypeShow.Lock && diamondText is not null) diamondText.Text = cost.ToString(CultureInfo.InvariantCulture);
        // A null sprite keeps the picture already shown.
        if (ImgSkin is not null && _imgSkin is not null) ImgSkin.Sprite = _imgSkin;
        if (portrait is not null) portrait.SkinId = idSkins;
    }

    private string Id => idSkins.ToString(CultureInfo.InvariantCulture);
}
