using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// The game's panel look: a cream rounded rectangle with a soft shadow. A plain component so that pages can
/// find their panels' backgrounds by type; it draws like a <see cref="UiImage"/> with these defaults.
/// </summary>
public sealed class UiPanel : UiGraphic
{
    public static readonly Color Cream = new(255, 248, 235);

    private readonly UiImage _look = new();

    public UiPanel()
    {
        Color = Cream;
        Sprite = UiSprite.RoundedRect(36f) with { ShadowSoftness = 24f, ShadowOffset = new(0f, 12f) };
    }

    public UiSprite Sprite { get; set; }

    protected internal override void Draw(UiPainter painter)
    {
        _look.Sprite = Sprite;
        _look.Color = Color;
        _look.Draw(painter);
    }
}
