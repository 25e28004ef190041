using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>A cell of the random-skin offer: a skin on its background, with a selection frame, a highlight and a lock mark.</summary>
public sealed class ItemSkin : Component
{
    public UiImage? ImgSkin;
    public UiImage? BG;
    public SceneObject? ObjSelect;
    public SceneObject? objLight;
    public SceneObject? objLock;
    public UiButton? button;
    public int IdSkin;

    private bool _glows;

    /// <summary>The skin drawn on the skeleton.</summary>
    public SkinPortrait? portrait;

    public void SetIdSkin(int id, UiSprite? img, UiSprite? imgBG, bool isSelect, bool isShowLight, bool isLock)
    {
        IdSkin = id;
        if (ImgSkin is not null && img is not null) ImgSkin.Sprite = img;
        if (BG is not null && imgBG is not null) BG.Sprite = imgBG;
        if (portrait is not null) portrait.SkinId = id;
        ObjSelect?.SetActive(isSelect);
        objLight?.SetActive(isShowLight);
        _glows = isShowLight;
        objLock?.SetActive(isLock);
        if (button is not null) button.Interactable = !isLock;
    }

    // Once the player picks a card, the glow of a rare card goes with the choice: a glowing card beside the
    // chosen one would look chosen too.
    public void SetSelect()
    {
        ObjSelect?.SetActive(true);
        objLight?.SetActive(_glows);
    }

    public void SetUnSelect()
    {
        ObjSelect?.SetActive(false);
        objLight?.SetActive(false);
    }

    /// <summary>Shows this cell selected when it holds the chosen skin, unselected otherwise.</summary>
    public void SetOnSelect() => ObjSelect?.SetActive(IdSkin == SkinRandom.Instance.idSkinSelect);

    public void OnClickSkin() => SkinRandom.Instance.ChangeSelectSkin(IdSkin);
}
