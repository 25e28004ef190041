/*
 * Holds the shared palette of the meta screens and a few helpers that turn it into sprites.
 * MetaWidgets.Colors picks a face and edge pair from here for each button style, so a change of
 * colour reaches the buttons built through it. RarityBackdrop calls RarityColor and darkens the
 * result towards Ink for the bottom of its gradient.
 */
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>The meta screens' colours and shapes, after the art direction: cream panels, orange and green primary buttons, cyan gems.</summary>
public static class MetaLook
{
    public static readonly Color Ink = Color.FromHex("#2B2F36");
    public static readonly Color InkSoft = Color.FromHex("#6B7280");
    /// <summary>
    /// Each button colour has a darker Edge partner, drawn as the strip along the button's bottom.
    /// Change the two together to keep the raised look.
    /// </summary>
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color OrangeEdge = Color.FromHex("#CE621E");
    public static readonly Color Green = Color.FromHex("#3CC46B");
    public static readonly Color GreenEdge = Color.FromHex("#26944C");
    public static readonly Color Grey = Color.FromHex("#B8BEC6");
    public static readonly Color GreyEdge = Color.FromHex("#888F98");
    public static readonly Color Purple = Color.FromHex("#8E6CF0");
    public static readonly Color PurpleEdge = Color.FromHex("#6446C4");
    public static readonly Color Gem = Color.FromHex("#38D6F2");
    public static readonly Color GemDeep = Color.FromHex("#1596C8");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    /// <summary>
    /// The last number is the alpha: 150 of 255, about 59 percent, so the screen behind stays
    /// visible through it.
    /// </summary>
    public static readonly Color Backdrop = new(10, 14, 22, 150);
    public static readonly Color HomeVeilTop = Color.FromHex("#7CC8F0").WithAlpha(0.9f);
    public static readonly Color HomeVeilBottom = Color.FromHex("#CDEFF0").WithAlpha(0.9f);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardLine = Color.FromHex("#E8DCC8");
    public static readonly Color Common = Color.FromHex("#6FB8FF");
    public static readonly Color Rare = Color.FromHex("#B47CFF");
    /// <summary>
    /// RarityColor also falls back to this for any number other than 0 or 1, so 3 or -1 gives this
    /// colour and no error.
    /// </summary>
    public static readonly Color Legendary = Color.FromHex("#FFB83D");
    public static readonly Color Red = Color.FromHex("#F2463A");

    public static UiSprite Rounded(float radius) => UiSprite.RoundedRect(radius);

    /// <summary>
    /// Only the blur can be chosen by the caller; the shadow's offset of 8 is fixed. The with
    /// expression makes a changed copy of the plain rounded sprite.
    /// </summary>
    public static UiSprite Shadowed(float radius, float softness = 14f) =>
        UiSprite.RoundedRect(radius) with { ShadowSoftness = softness, ShadowOffset = new(0f, 8f) };

    /// <summary>A rarity's colour: 0 common, 1 rare, 2 legendary.</summary>
    public static Color RarityColor(int rarity) => rarity switch
    {
        0 => Common,
        1 => Rare,
        _ => Legendary,
    };

    /// <summary>A card backdrop in a rarity's colour, lighter at the top.</summary>
    public static UiSprite RarityBackdrop(int rarity) =>
        UiSprite.RoundedRect(28f) with { GradientBottom = Color.Lerp(RarityColor(rarity), Ink, 0.25f) };
}
