using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>Holds the object that shows a skin on the skeleton, and shows or hides it (for scene bindings).</summary>
public sealed class SkinPreview : Component
{
    public SceneObject? skeletonObject;
    public int idSkin;

    public void SetActivePreview(bool active) => skeletonObject?.SetActive(active);
}
