namespace Lifeline.Platform.Tweening;

/// <summary>Anything with a fill share (0 empty, 1 full) that a fill tween can drive, such as a UI image.</summary>
public interface IFillAmount
{
    /// <summary>The share shown, 0 (empty) to 1 (full); a fill tween writes it once per frame while it runs.</summary>
    float FillAmount { get; set; }
}
