using Lifeline.Platform;
using Lifeline.Platform.Beams;

namespace Lifeline.Game.Hazards;

/// <summary>Finds the beam that a rhythm drives among the children of the object it was given.</summary>
internal static class BeamLookup
{
    public static LaserBeam? In(SceneObject? holder) => holder?.GetComponentInChildren<LaserBeam>(includeInactive: true);
}
