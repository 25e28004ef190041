using System.Numerics;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

public class SkeletonPoseTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Setup_pose_chains_rotations_and_translations_from_the_root()
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());

        var upper = skeleton.FindBone("upper")!;
        var lower = skeleton.FindBone("lower")!;
        Near(new Vector2(1, 0), upper.WorldPosition);
        Assert.Equal(90f, upper.WorldRotationDegrees, 3);
        // The lower bone sits at the tip of the upper one (2 units up) and points left (90 + 90).
        Near(new Vector2(1, 2), lower.WorldPosition);
        Assert.Equal(180f, MathF.Abs(lower.WorldRotationDegrees), 3);
        // A point one unit along the lower bone lies one unit left of its origin.
        Near(new Vector2(0, 2), Vector2.Transform(new Vector2(1, 0), lower.World));
    }

    [Fact]
    public void Changing_a_parent_moves_its_children_after_a_world_update()
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        var upper = skeleton.FindBone("upper")!;

        upper.RotationDegrees = 0;
        upper.ScaleX = 2;
        skeleton.UpdateWorldTransforms();

        // Upper now points right and is stretched twice along x: the child lands 4 units right of the root.
        Near(new Vector2(5, 0), skeleton.FindBone("lower")!.WorldPosition);
    }
}
