using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>
/// The three copies a death effect is made of: the splash (a burst of drops and a round cartoon splat) and the
/// two thrown pieces. Pieces are light bodies with a small trigger so they tumble through the level without
/// pushing anything, on the layer that ray casts ignore so they never block a probe or the rope.
/// </summary>
public static class DeathEffectTemplates
{
    public const int BloodDrops = 24;
    public const float PieceRadius = 0.1f;

    private static readonly Color SplatRed = Color.FromHex("#E5383B");
    private static readonly Color SplatEdge = Color.FromHex("#8C1C2B");

    public static Template Blood() => new("Blood", root =>
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Blood(p, BloodDrops);
            ReducedMotionBursts.Apply(p);
            p.SortingOrder = 5;
        });
        var splat = root.Engine.CreateObject("splat", root);
        splat.AddComponent<SplashPop>();
        Blob(splat, Vector2.Zero, 0.34f, SplatRed, 0);
        foreach (var (at, size) in new[] { (new Vector2(0.24f, 0.13f), 0.12f), (new Vector2(-0.22f, 0.17f), 0.1f), (new Vector2(0.05f, -0.23f), 0.09f), (new Vector2(-0.18f, -0.16f), 0.07f) })
            Blob(splat, at, size, SplatRed, 0);
        Blob(splat, new Vector2(-0.06f, 0.07f), 0.09f, Color.White.WithAlpha(0.75f), 1);
    });

    /// <summary>The head piece, showing <paramref name="plain"/> until a skin's own head replaces it.</summary>
    public static Template Head(DeathPieceSprite plain) => Piece("Head", plain);

    /// <summary>The foot piece, showing <paramref name="plain"/> until a skin's own foot replaces it.</summary>
    public static Template Foot(DeathPieceSprite plain) => Piece("Foot", plain);

    private static Template Piece(string name, DeathPieceSprite plain) => new(name, root =>
    {
        root.Layer = SceneObject.IgnoreRaycastLayer;
        var body = root.AddComponent<RigidBody2D>(b =>
        {
            b.LinearDamping = 0f;
            b.AngularDamping = 0f;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = PieceRadius;
            c.IsTrigger = true;
        });
        var image = root.AddComponent<MeshRenderer>(r =>
        {
            r.Drawable = plain;
            r.SortingLayerName = SortingLayers.Effects;
            r.SortingOrder = 10;
        });
        root.AddComponent<EffDeath>(e =>
        {
            e.rigidbody2 = body;
            e.img = image;
        });
    });

    private static void Blob(SceneObject splat, Vector2 at, float diameter, Color fill, int order)
    {
        var blob = splat.Engine.CreateObject("blob", splat);
        blob.Transform.LocalPosition = new Vector3(at, 0f);
        blob.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("splat", diameter, fill) with { OutlineWidth = order == 0 ? 0.015f : 0f, OutlineColor = SplatEdge };
            r.SortingLayerName = SortingLayers.Effects;
            r.SortingOrder = order;
        });
    }
}
