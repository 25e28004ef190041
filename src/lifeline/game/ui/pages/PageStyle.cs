/*
 * Fixed look of the UI, read while pages are built: colours are created once when the class is
 * first used, and sizes are compile-time constants. Builders pass these values on to UiKit or vary
 * them, as the home page does with a fully clear Backdrop, so a change here reaches each page that
 * reads the value.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.UI.Pages;

/// <summary>The colours and type sizes of the pages (canvas pixels of the 1080 x 1920 reference canvas).</summary>
public static class PageStyle
{
    /// <summary>
    /// SkyTop is the image colour and SkyBottom its GradientBottom, so the two must be changed as a
    /// pair.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#5EC2F2");
    public static readonly Color SkyBottom = Color.FromHex("#C4F2E4");
    public static readonly Color Ink = Color.FromHex("#3B2C4F");
    public static readonly Color SoftInk = Color.FromHex("#7A6A8C");
    public static readonly Color Outline = Color.FromHex("#2E2240");
    public static readonly Color Cream = Color.FromHex("#FFF8EB");
    public static readonly Color CreamShade = Color.FromHex("#F3E6D0");
    /// <summary>
    /// The last number is alpha out of 255, so 150 covers about 59% of what lies behind.
    /// </summary>
    public static readonly Color Backdrop = new(20, 16, 40, 150);

    /// <summary>
    /// Each set runs from lightest to darkest; callers use Top as the fill, Bottom as the
    /// gradient's end and Edge for the raised rim.
    /// </summary>
    public static readonly ButtonColors Green = new(Color.FromHex("#6BDB5A"), Color.FromHex("#3FB540"), Color.FromHex("#2A8A32"));
    public static readonly ButtonColors Orange = new(Color.FromHex("#FFB640"), Color.FromHex("#FF8A1F"), Color.FromHex("#C9620E"));
    public static readonly ButtonColors Blue = new(Color.FromHex("#5CC8FF"), Color.FromHex("#2F9BEA"), Color.FromHex("#1E6FB0"));
    public static readonly ButtonColors Grey = new(Color.FromHex("#C9D1DC"), Color.FromHex("#A7B1BF"), Color.FromHex("#7C8696"));
    public static readonly ButtonColors Red = new(Color.FromHex("#FF7A6B"), Color.FromHex("#F0473C"), Color.FromHex("#B32D27"));
    public static readonly ButtonColors Purple = new(Color.FromHex("#B58CFF"), Color.FromHex("#8A5CF0"), Color.FromHex("#6139B8"));

    public static readonly Color GemLight = Color.FromHex("#B8F6FF");
    public static readonly Color Gem = Color.FromHex("#35D6F2");
    public static readonly Color GemDeep = Color.FromHex("#1597C4");
    public static readonly Color Gold = Color.FromHex("#FFD23F");

    public const float TitleSize = 92f;
    public const float HeadingSize = 64f;
    public const float ButtonTextSize = 60f;
    public const float BodySize = 46f;
    public const float ButtonHeight = 150f;
    public const float ButtonEdge = 16f;
}
