using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// Builds a climber (<see cref="JoinPeople"/>): a figure hanging in place on a kinematic body until a rider
/// touches its trigger box, with a <see cref="ClimbAnimator"/> driving its skeleton.
/// </summary>
public static class ClimberTemplate
{
    public const string DefaultSkin = "Common_Boy_02";

    /// <summary>Null <paramref name="skeleton"/> uses the shipped person.</summary>
    public static Template Create(string skin = DefaultSkin, SkeletonData? skeleton = null)
    {
        var data = skeleton ?? SkeletonLibrary.Person;
        return new Template("Climber", root => Build(root, data, skin));
    }

    private static void Build(SceneObject root, SkeletonData data, string skin)
    {
        var skeleton = PersonTemplate.AddSkeleton(root, data, skin);
        root.AddComponent<RigidBody2D>(b =>
        {
            b.BodyType = RigidBodyType2D.Kinematic;
            b.GravityScale = 0f;
        });
        root.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = PersonTemplate.BoxSize;
            b.Offset = new Vector2(0f, PersonTemplate.BoxSize.Y * 0.5f);
            b.IsTrigger = true;
        });
        root.AddComponent<ClimbAnimator>(a => a.skeleton = skeleton);
        root.AddComponent<JoinPeople>();
    }
}
