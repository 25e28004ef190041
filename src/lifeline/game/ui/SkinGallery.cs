/*
 * Fills an engine with a display scene and keeps no state of its own. Build takes the skin names
 * from the skeleton data, sorts them by RarityRank, and walks that one list twice: Figure puts
 * each skin on a card in the grid, then PlaySizeRow stands them in a line below. Both go through
 * AddSkeleton with the same list index, so a skin starts its animation cycle from the same index
 * in both places. Rarity is read from the prefix of the skin's name alone, and it decides both the
 * order and the card colours.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.UI;

/// <summary>
/// A scene that shows every skin side by side, six to a row, commons at the top and legendaries at the bottom,
/// each on a card tinted by its rarity with its name beneath, all moving through idle, wave, win and rope;
/// beneath the cards the same skins stand in one row at the size they have in a level.
/// </summary>
public static class SkinGallery
{
    public const int Columns = 6;
    public const float FigureScale = 2.1f;

    private const float CellWidth = 1.62f;
    private const float CellHeight = 2.2f;
    /// <summary>
    /// Rows step down from here by CellHeight, so a sixth row is centred at 6.1 - 5 * 2.2 = -4.9. A
    /// seventh, at -7.1, would run into the play-size label at -7.45.
    /// </summary>
    private const float TopRowY = 6.1f;
    private const float PlayRowY = -8.2f;
    private const float PlayRowWidth = 9.8f;

    public static void Build(Engine engine) => Build(engine, SkeletonLibrary.Person);

    public static void Build(Engine engine, SkeletonData data)
    {
        var camera = MenuBackdrop.Add(engine);
        Label(engine, null, "Skins", new Vector2(0f, 8.1f), 0.62f, Color.White, 0.05f);

        // OrderBy is stable, so skins of equal rank keep the order they have in the skeleton data.
        var skins = data.Skins.Select(s => s.Name).OrderBy(RarityRank).ToList();
        for (var i = 0; i < skins.Count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Subtracting 2.5 centres the six columns on x = 0: column 0 lies at -4.05 and column
            // 5 at 4.05. A last row that is not full stays left-aligned.
            var centre = new Vector2((column - (Columns - 1) * 0.5f) * CellWidth, TopRowY - row * CellHeight);
            Figure(engine, data, skins[i], centre, i);
        }
        PlaySizeRow(engine, data, skins);
    }

    /// <summary>The same skins once more at the size they have in a level, shoulder to shoulder.</summary>
    private static void PlaySizeRow(Engine engine, SkeletonData data, List<string> skins)
    {
        Label(engine, null, "at play size", new Vector2(0f, PlayRowY + 0.75f), 0.22f, MenuBackdrop.Ink, 0f);
        // The row keeps its width and the spacing shrinks as skins are added: 14 skins stand 0.7
        // apart, from -4.55 to 4.55. With no skins the quotient is infinite, but the loop that
        // uses it does not run.
        var spacing = PlayRowWidth / skins.Count;
        for (var i = 0; i < skins.Count; i++)
        {
            var figure = engine.CreateObject("Play size " + skins[i]);
            figure.Transform.Position = new Vector3((i - (skins.Count - 1) * 0.5f) * spacing, PlayRowY, 0f);
            AddSkeleton(figure, data, skins[i], i);
        }
    }

    /// <summary>
    /// The skeleton component has to be added first, because the drawable and the animation cycle
    /// are both handed that instance.
    /// </summary>
    private static void AddSkeleton(SceneObject figure, SkeletonData data, string skin, int index)
    {
        var skeleton = figure.AddComponent<SkeletonAnimationComponent>(s => s.Initialize(data, skin));
        figure.AddComponent<MeshRenderer>(r =>
        {
            r.Drawable = new SkeletonMeshDrawable(skeleton);
            r.SortingLayerName = SortingLayers.People;
        });
        figure.AddComponent<GalleryAnimationCycle>(c =>
        {
            c.skeleton = skeleton;
            c.startIndex = index;
        });
    }

    private static void Figure(Engine engine, SkeletonData data, string skin, Vector2 centre, int index)
    {
        var card = engine.CreateObject("Card " + skin);
        card.Transform.Position = new Vector3(centre, 0f);
        card.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedRectangle("card", new Vector2(CellWidth - 0.12f, CellHeight - 0.14f), 0.14f, CardColor(skin)) with
            {
                OutlineWidth = 0.03f,
                OutlineColor = CardEdge(skin),
            };
            r.SortingLayerName = SortingLayers.Default;
        });

        // The figure is a child of the card, so its offset is relative to the card's centre. The
        // scale is set on the figure and not on the card, which leaves the card and its name label
        // at their own size.
        var figure = engine.CreateObject(skin, card);
        figure.Transform.LocalPosition = new Vector3(0f, -0.66f, 0f);
        figure.Transform.LocalScale = new Vector3(FigureScale);
        AddSkeleton(figure, data, skin, index);
        Label(engine, card, skin.Replace('_', ' '), new Vector2(0f, -CellHeight * 0.5f + 0.24f), 0.17f, MenuBackdrop.Ink, 0f);
    }

    /// <summary>
    /// The match is case-sensitive and looks only at the start of the name; a name with neither
    /// prefix ranks as common.
    /// </summary>
    private static int RarityRank(string skin) => skin.StartsWith("Legendary", StringComparison.Ordinal) ? 2 : skin.StartsWith("Rare", StringComparison.Ordinal) ? 1 : 0;

    private static Color CardColor(string skin) => RarityRank(skin) switch
    {
        2 => Color.FromHex("#FFE9A8"),
        1 => Color.FromHex("#CFE4FF"),
        _ => Color.FromHex("#F4F1EA"),
    };

    private static Color CardEdge(string skin) => RarityRank(skin) switch
    {
        2 => Color.FromHex("#E0A526"),
        1 => Color.FromHex("#4F8DE0"),
        _ => Color.FromHex("#A9A39A"),
    };

    private static void Label(Engine engine, SceneObject? parent, string text, Vector2 at, float size, Color color, float outline) =>
        MenuBackdrop.Label(engine, "Label " + text, parent, text, at, size, color, outline);
}
