namespace Lifeline.Platform.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies the alpha of everything drawn below it, a
/// non-interactable group makes the widgets below ignore the pointer (they still block it), and a group
/// that does not block raycasts lets the pointer pass through its subtree to what lies beneath. A subtree
/// whose combined alpha is 0 is invisible and never blocks the pointer either.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) .. 1 (opaque).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one have no effect on its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of every enabled group on <paramref name="o"/> and above.</summary>
    internal static UiGroupState Resolve(SceneObject o)
    {
        var state = UiGroupState.Open;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<UiGroup>();
            if (group is null || !group.Enabled) continue;
            state = state.Combine(group);
            if (group.IgnoreParentGroups) break;
        }
        return state;
    }
}
