/*
 * Animates one slot's colour: Apply samples the keys, blending two neighbours by the progress
 * KeyframeSearch reports, and overwrites the slot's colour.
 */
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Skeletal;

/// <summary>Colour keys of one slot; the keyed colour replaces the slot's colour.</summary>
public sealed class SlotColorTimeline
{
    public SlotColorTimeline(int slotIndex, float[] times, Color[] colors, Ease[] easings)
    {
        SlotIndex = slotIndex;
        Times = times;
        Colors = colors;
        Easings = easings;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public Color[] Colors { get; }
    public Ease[] Easings { get; }

    public float Duration => Times[^1];

    public Color Sample(float time)
    {
        var i = KeyframeSearch.Locate(Times, Easings, time, out var progress);
        // Without progress, key i is returned and i + 1 is not read, since it would lie past the
        // end when i is the last key.
        return progress <= 0f ? Colors[i] : Color.Lerp(Colors[i], Colors[i + 1], progress);
    }

    public void Apply(Skeleton skeleton, float time) => skeleton.Slots[SlotIndex].Color = Sample(time);
}
