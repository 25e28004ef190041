/*
 * Folds nested groups into one state, starting from the neutral Open.
 */
namespace Lifeline.Platform.UI;

internal readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly UiGroupState Open = new(1f, true, true);

    /// <summary>
    /// Alphas 0.5 and 0.5 give 0.25; a false flag stays false.
    /// </summary>
    public UiGroupState Combine(UiGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
