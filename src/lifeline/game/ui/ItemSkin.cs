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
        objLock?.SetActive(isLock);
        if (button is not null) button.Interactable = !isLock;
    }

    public void SetSelect() => ObjSelect?.SetActive(true);

    public void SetUnSelect() => ObjSelect?.SetActive(false);

    /// <summary>Shows this cell selected when it holds the chosen skin, unselected otherwise.</summary>
    public void SetOnSelect() => ObjSelect?.SetActive(IdSkin == SkinRandom.Instance.idSkinSelect);

    public void OnClickSkin() => SkinRandom.Instance.ChangeSelectSkin(IdSkin);
}
