/*
 * Passed to SetBlend; Alpha is zero, so an unset mode reads as Alpha.
 */
namespace Lifeline.Platform.Drawing;

public enum BlendMode
{
    Alpha,
    Additive,
}
