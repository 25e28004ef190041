namespace Lifeline.Platform.UI;

/// <summary>
/// A way from state <paramref name="From"/> (or from any state, <see cref="AnimationController.AnyState"/>)
/// to <paramref name="To"/>: taken when the trigger <paramref name="Trigger"/> is set, or when the bool
/// <paramref name="BoolParameter"/> equals <paramref name="BoolValue"/>.
/// </summary>
public sealed record AnimatorTransition(string From, string To, string? Trigger, string? BoolParameter = null, bool BoolValue = true);
