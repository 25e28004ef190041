/*
 * Draws icons by placing circles, rounded bars and a triangle under a parent object. Offsets are
 * from the parent's centre, with y growing downwards, and later shapes cover earlier ones. Apart
 * from the pause icon, which is fixed in size, all dimensions are fractions of the size argument.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Simple white icons drawn from shapes, centred in their parent.</summary>
public static class Icons
{
    /// <summary>
    /// Bars 20 wide at -17 and 17 leave a gap of 14 between them.
    /// </summary>
    public static void Pause(SceneObject parent)
    {
        foreach (var x in new[] { -17f, 17f })
            UiKit.Image(UiKit.Placed(parent, "Bar", new Vector2(0.5f), new Vector2(x, 0f), new Vector2(20f, 58f)), UiSprite.RoundedRect(8f), Color.White);
    }

    public static void Gear(SceneObject parent, float size)
    {
        var icon = UiKit.Placed(parent, "Gear", new Vector2(0.5f), Vector2.Zero, new Vector2(size, size));
        for (var i = 0; i < 8; i++)
        {
            // The spoke fills the whole icon and turns about its centre, which carries the cog at
            // its top edge round the ring; turning the cog itself would only spin it in place.
            var spoke = UiKit.Stretched(icon, "Tooth");
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
            UiKit.Image(UiKit.Placed(spoke, "Cog", new Vector2(0.5f, 0f), new Vector2(0f, size * 0.12f), new Vector2(size * 0.22f, size * 0.26f)),
                UiSprite.RoundedRect(size * 0.05f), Color.White);
        }
        // Covers the inner ends of the teeth. At size 100 the ring starts 14 below the icon's top,
        // while a tooth reaches down to 25.
        UiKit.Image(UiKit.Placed(icon, "Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f)), UiSprite.Circle(), Color.White);
        // Uses the grey button's lower colour to pass for a hole, so it suits only a face of that
        // colour.
        UiKit.Image(UiKit.Placed(icon, "Hole", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.3f, size * 0.3f)), UiSprite.Circle(), PageStyle.Grey.Bottom);
    }

    /// <summary>A round-headed figure, as the people of the game are drawn.</summary>
    public static void Person(SceneObject parent, float size)
    {
        // At size 100 the head ends 5 below the centre and the body starts at 9, leaving a neck
        // gap of 4.
        UiKit.Image(UiKit.Placed(parent, "Head", new Vector2(0.5f), new Vector2(0f, -size * 0.2f), new Vector2(size * 0.5f, size * 0.5f)), UiSprite.Circle(), Color.White);
        UiKit.Image(UiKit.Placed(parent, "Body", new Vector2(0.5f), new Vector2(0f, size * 0.27f), new Vector2(size * 0.62f, size * 0.36f)),
            UiSprite.RoundedRect(size * 0.16f), Color.White);
    }

    public static void Play(SceneObject parent, float size)
    {
        var o = UiKit.Placed(parent, "Play", new Vector2(0.5f), new Vector2(size * 0.08f, 0f), new Vector2(size * 0.8f, size));
        // The triangle takes no pointer hits, so they go to the button behind it.
        o.AddComponent<UiTriangle>().RaycastTarget = false;
    }

    /// <summary>A light bulb: the round glass, its neck and the screw base.</summary>
    public static void Bulb(SceneObject parent, float size)
    {
        UiKit.Image(UiKit.Placed(parent, "Glass", new Vector2(0.5f), new Vector2(0f, -size * 0.12f), new Vector2(size * 0.7f, size * 0.7f)), UiSprite.Circle(), Color.White);
        // Overlaps the glass so no gap shows: at size 100 the glass ends at 23 and the neck starts
        // at 12.
        UiKit.Image(UiKit.Placed(parent, "Neck", new Vector2(0.5f), new Vector2(0f, size * 0.22f), new Vector2(size * 0.36f, size * 0.2f)),
            UiSprite.RoundedRect(size * 0.04f), Color.White);
        UiKit.Image(UiKit.Placed(parent, "Base", new Vector2(0.5f), new Vector2(0f, size * 0.38f), new Vector2(size * 0.3f, size * 0.12f)),
            UiSprite.RoundedRect(size * 0.05f), Color.White);
    }
}
