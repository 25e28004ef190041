/*
 * Stores named bools and, when "climb" changes, switches the skeleton to the matching looping
 * clip, starting from "Wave_01" on the first frame.
 */
using Lifeline.Platform;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>A climber's animator: its bool "climb" switches the skeleton between hanging on and chasing.</summary>
public sealed class ClimbAnimator : Component
{
    public SkeletonAnimationComponent? skeleton;
    private readonly Dictionary<string, bool> _bools = new();

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        // Compared before the write; an unset name reads as false, so a first "climb" = false
        // changes nothing.
        var changed = GetBool(name) != value;
        _bools[name] = value;
        // Repeated values stop here, so SetAnimation is called only on a flip.
        if (!changed || name != "climb" || skeleton is null) return;
        skeleton.SetAnimation(value ? "Rope_02_R" : "Wave_01", loop: true);
    }

    protected override void OnFirstFrame() => skeleton?.SetAnimation("Wave_01", loop: true);
}
