namespace Lifeline.Platform.Tweening;

/// <summary>Anything with a fill share (0 empty, 1 full) that a fill tween can drive, such as a UI image.</summary>
public interface IFillAmount
{
    float FillAmount { get; set; }
}
