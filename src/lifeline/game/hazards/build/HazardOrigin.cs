using Lifeline.Platform;

namespace Lifeline.Game.Hazards.Build;

/// <summary>Marks everything built for one hazard of a step's layout with that hazard's place in the list, so a kill can be traced to it.</summary>
public sealed class HazardOrigin : Component
{
    public int index;
}
