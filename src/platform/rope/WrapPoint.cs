namespace Lifeline.Platform.Rope;

/// <summary>A corner the rope bends around, which way it bends there and in which step it was taken.</summary>
/// <param name="Corner">The obstacle corner holding the rope.</param>
/// <param name="BendSign">+1 when the rope turns counter-clockwise at the corner, -1 clockwise.</param>
/// <param name="Step">The rope step in which the corner was wrapped.</param>
internal readonly record struct WrapPoint(RopeCorner Corner, int BendSign, int Step);
