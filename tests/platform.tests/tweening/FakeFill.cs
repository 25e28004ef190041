/*
 * Holds the fill amount in a plain property, without clamping it.
 */
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public sealed class FakeFill : IFillAmount
{
    public float FillAmount { get; set; }
}
