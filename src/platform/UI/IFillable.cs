namespace Lifeline.Platform.UI;

/// <summary>Something drawn partly filled, such as a progress bar or a radial timer.</summary>
public interface IFillable
{
    /// <summary>How much is filled, 0 (nothing) .. 1 (all); values outside are clamped.</summary>
    float FillAmount { get; set; }
}
