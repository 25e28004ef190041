using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// Lets a <see cref="MeshRenderer"/> draw a skeleton on the same object: the skeleton is y up with its origin
/// between the feet, so the object's local space is the skeleton's space.
/// </summary>
public sealed class SkeletonMeshDrawable : IMeshDrawable
{
    private readonly SkeletonAnimationComponent _skeleton;

    public SkeletonMeshDrawable(SkeletonAnimationComponent skeleton) => _skeleton = skeleton;

    public void Draw(IDrawSurface surface, in RenderContext context) => _skeleton.Draw(surface, context.LocalToCanvas, context.Tint);
}
