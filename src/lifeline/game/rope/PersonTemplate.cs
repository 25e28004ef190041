using Lifeline.Game.Level.Scene;
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// Builds the person the level scenes copy: a root tagged "people" with <see cref="Follow"/> (disabled until
/// the game manager releases it), <see cref="SetAnimationPlayer"/> and a trigger box the size of the figure,
/// and a child "Skeleton" that draws the person on the People layer.
/// </summary>
public static class PersonTemplate
{
    public const string Tag = "people";
    public const string SkeletonChildName = "Skeleton";

    /// <summary>The figure's trigger, centred over the feet: about as wide as the body and as tall as head and body.</summary>
    public static readonly Vector2 BoxSize = new(0.3f, 0.45f);

    /// <summary>
    /// How much larger than the skeleton's own units a figure is drawn, so people read at a glance on a phone-sized
    /// window; it grows up from the feet, and the trigger keeps the body's size so the steps play as designed.
    /// </summary>
    public const float FigureScale = 1.3f;

    /// <summary>
    /// A person; <paramref name="p2"/> false for people made at the start post (they come out of the black hole),
    /// true for people placed in the level (they start idle). Null <paramref name="skeleton"/> uses the shipped person.
    /// </summary>
    public static Template Create(bool p2 = false, SkeletonData? skeleton = null)
    {
        var data = skeleton ?? SkeletonLibrary.Person;
        return new Template(p2 ? "PersonPlaced" : "Person", root => BuildPerson(root, data, p2));
    }

    /// <summary>Fills <paramref name="root"/> with a person's parts; the other person templates build on it.</summary>
    internal static (Follow Follow, SetAnimationPlayer Animation, SkeletonAnimationComponent Skeleton) BuildPerson(SceneObject root, SkeletonData data, bool p2)
    {
        root.Tag = Tag;
        root.Layer = GameLayers.People;
        var skeleton = AddSkeleton(root, data);
        var box = root.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = BoxSize;
            b.Offset = new Vector2(0f, BoxSize.Y * 0.5f);
            b.IsTrigger = true;
        });
        var animation = root.AddComponent<SetAnimationPlayer>(a =>
        {
            a.skeletonAnimation = skeleton;
            a.p2 = p2;
        });
        var follow = root.AddComponent<Follow>(f =>
        {
            f.box = box;
            f.setAnimation = animation;
            f.Enabled = false;
        });
        return (follow, animation, skeleton);
    }

    /// <summary>A child that poses and draws the skeleton; hiding it hides the figure.</summary>
    internal static SkeletonAnimationComponent AddSkeleton(SceneObject root, SkeletonData data, string? skin = null)
    {
        var child = root.Engine.CreateObject(SkeletonChildName, root);
        child.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var skeleton = child.AddComponent<SkeletonAnimationComponent>(s => s.Initialize(data, skin));
        child.AddComponent<MeshRenderer>(r =>
        {
            r.SortingLayerName = SortingLayers.People;
            r.Drawable = new SkeletonMeshDrawable(skeleton);
        });
        return skeleton;
    }
}
