using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Hazards;

/// <summary>
/// The death-piece sprites of every skin of a skeleton, named "Death_" + skin + "_01" (left foot), "_02"
/// (right foot, the other foot variant) and "_03" (head). The three pieces of a skin share one posed skeleton.
/// </summary>
public sealed class DeathPieceSprites
{
    public const string Prefix = "Death_";
    public const string FootSuffix = "_01";
    public const string OtherFootSuffix = "_02";
    public const string HeadSuffix = "_03";

    private static readonly (string Suffix, string Group)[] Pieces =
    [
        (FootSuffix, "foot_left"),
        (OtherFootSuffix, "foot_right"),
        (HeadSuffix, "head"),
    ];

    private readonly Dictionary<string, DeathPieceSprite> _byName = new(StringComparer.Ordinal);

    public DeathPieceSprites(SkeletonData data)
    {
        var all = new List<DeathPieceSprite>();
        foreach (var skin in data.Skins)
        {
            var drawer = Dressed(data, skin.Name);
            foreach (var (suffix, group) in Pieces)
            {
                var sprite = new DeathPieceSprite(Prefix + skin.Name + suffix, drawer, group);
                all.Add(sprite);
                _byName.Add(sprite.Name, sprite);
            }
        }
        All = all.ToArray();
        var undressed = new SkeletonDrawer(new Skeleton(data));
        PlainHead = new DeathPieceSprite(Prefix + "Plain" + HeadSuffix, undressed, "head");
        // The undressed figure has no legs, so the plain foot borrows the first skin's.
        PlainFoot = new DeathPieceSprite(Prefix + "Plain" + FootSuffix, data.Skins.Count > 0 ? Dressed(data, data.Skins[0].Name) : undressed, "foot_left");
    }

    /// <summary>Every skin's three pieces, skin by skin in the skeleton's order.</summary>
    public DeathPieceSprite[] All { get; }

    /// <summary>The head the template shows when a skin has no pieces: the undressed figure's head.</summary>
    public DeathPieceSprite PlainHead { get; }

    /// <summary>The foot the template shows when a skin has no pieces: the first skin's foot.</summary>
    public DeathPieceSprite PlainFoot { get; }

    public bool TryGet(string name, out DeathPieceSprite sprite) => _byName.TryGetValue(name, out sprite!);

    private static SkeletonDrawer Dressed(SkeletonData data, string skin)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        return new SkeletonDrawer(skeleton);
    }
}
