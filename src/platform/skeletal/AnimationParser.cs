/*
 * Turns one animation's JSON into an AnimationData whose timelines are ready to sample. Parse
 * walks the bones and then the slots; ParseBone and ParseSlot resolve each name to an index
 * through the lookup and fill parallel arrays, one entry per key, which they hand to a new
 * timeline. Keys, Time and EaseOf hold the rules shared by the timeline kinds: a non-empty key
 * array, strictly rising times and a known ease name. A broken rule throws through the context
 * with the path of the offending element, so a partly read animation is never returned.
 */
using System.Text.Json;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Reads one animation: {"bones": {bone: {"rotate"|"translate"|"scale": [keys]}}, "slots": {slot: {"color"|"attachment": [keys]}}}.
/// A key has "time" (seconds, increasing), its value ("value" for rotate, "x"/"y" for translate and scale,
/// "color", or "name" for attachment switches, null hiding the slot) and "ease" towards the next key.
/// </summary>
internal sealed class AnimationParser(JsonReadContext context, SkeletonLookup lookup)
{
    public AnimationData Parse(string name, JsonElement value, string element)
    {
        context.CheckKeys(value, element, "bones", "slots");
        var boneTimelines = new List<BoneTimeline>();
        var colorTimelines = new List<SlotColorTimeline>();
        var attachmentTimelines = new List<SlotAttachmentTimeline>();

        // EnumerateObject yields a repeated property name as a separate entry, so the names seen
        // so far are kept here, compared by exact case.
        var mentioned = new HashSet<string>(StringComparer.Ordinal);
        if (context.OptionalObject(value, "bones", element) is { } bones)
            foreach (var bone in bones.EnumerateObject())
            {
                context.AddUnique(mentioned, bone.Name, $"{element} bone '{bone.Name}'");
                ParseBone(bone, $"{element} bone '{bone.Name}'", boneTimelines);
            }

        // Bones and slots are separate name spaces: clearing the set lets a slot carry the same
        // name as a bone.
        mentioned.Clear();
        if (context.OptionalObject(value, "slots", element) is { } slots)
            foreach (var slot in slots.EnumerateObject())
            {
                context.AddUnique(mentioned, slot.Name, $"{element} slot '{slot.Name}'");
                ParseSlot(slot, $"{element} slot '{slot.Name}'", colorTimelines, attachmentTimelines);
            }

        // Objects that are present but empty, such as a bone without any timeline, add nothing to
        // the lists and end up here.
        if (boneTimelines.Count + colorTimelines.Count + attachmentTimelines.Count == 0)
            throw context.Fail(element, "has no keys");
        return new AnimationData(name, boneTimelines.ToArray(), colorTimelines.ToArray(), attachmentTimelines.ToArray());
    }

    private void ParseBone(JsonProperty bone, string element, List<BoneTimeline> timelines)
    {
        // Resolving the name once, at load, lets BoneTimeline.Apply index the skeleton's bones
        // directly in each update.
        var boneIndex = lookup.BoneIndex(bone.Name) ?? throw context.Fail(element, $"unknown bone '{bone.Name}'");
        context.CheckKeys(bone.Value, element, "rotate", "translate", "scale");
        foreach (var timeline in bone.Value.EnumerateObject())
        {
            // The default arm stands for "scale" and relies on the CheckKeys call above to have
            // refused other names. A new property needs both an entry there and an arm here.
            var property = timeline.Name switch
            {
                "rotate" => BoneProperty.Rotation,
                "translate" => BoneProperty.Translation,
                _ => BoneProperty.Scale,
            };
            var keys = Keys(timeline.Value, $"{element} {timeline.Name}");
            // Parallel arrays: index i is the same key in all four. For rotation ys stays all
            // zero, but it still needs full length because BoneTimeline.Sample reads it for each
            // property.
            var times = new float[keys.Length];
            var xs = new float[keys.Length];
            var ys = new float[keys.Length];
            var easings = new Ease[keys.Length];
            // An axis left out of a key must leave the setup pose as it is. Scale multiplies the
            // setup value, so its neutral is 1; translation is added, so its neutral is 0. A scale
            // key with only "x": 2 thus becomes (2, 1) and keeps the setup height.
            var neutral = property == BoneProperty.Scale ? 1f : 0f;
            for (var i = 0; i < keys.Length; i++)
            {
                var keyElement = $"{element} {timeline.Name} key {i}";
                if (property == BoneProperty.Rotation)
                {
                    context.CheckKeys(keys[i], keyElement, "time", "value", "ease");
                    xs[i] = context.Number(keys[i], "value", keyElement, 0f);
                }
                else
                {
                    context.CheckKeys(keys[i], keyElement, "time", "x", "y", "ease");
                    xs[i] = context.Number(keys[i], "x", keyElement, neutral);
                    ys[i] = context.Number(keys[i], "y", keyElement, neutral);
                }
                // The first key has no predecessor, so null switches off the order check for it.
                times[i] = Time(keys[i], keyElement, i == 0 ? null : times[i - 1]);
                easings[i] = EaseOf(keys[i], keyElement);
            }
            timelines.Add(new BoneTimeline(boneIndex, property, times, xs, ys, easings));
        }
    }

    private void ParseSlot(JsonProperty slot, string element, List<SlotColorTimeline> colors, List<SlotAttachmentTimeline> attachments)
    {
        var slotIndex = lookup.SlotIndex(slot.Name) ?? throw context.Fail(element, $"unknown slot '{slot.Name}'");
        context.CheckKeys(slot.Value, element, "color", "attachment");
        if (slot.Value.TryGetProperty("color", out var colorKeys))
        {
            var keys = Keys(colorKeys, $"{element} color");
            var times = new float[keys.Length];
            var values = new Color[keys.Length];
            var easings = new Ease[keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                var keyElement = $"{element} color key {i}";
                context.CheckKeys(keys[i], keyElement, "time", "color", "ease");
                times[i] = Time(keys[i], keyElement, i == 0 ? null : times[i - 1]);
                // Unlike a bone value, a colour has no neutral to fall back on, so each key must
                // state one.
                values[i] = context.OptionalColor(keys[i], "color", keyElement) ?? throw context.Fail(keyElement, "'color' is missing");
                easings[i] = EaseOf(keys[i], keyElement);
            }
            colors.Add(new SlotColorTimeline(slotIndex, times, values, easings));
        }

        // A slot may key colour alone; the colour timeline has already been added by this point.
        if (!slot.Value.TryGetProperty("attachment", out var attachmentKeys)) return;
        var switchKeys = Keys(attachmentKeys, $"{element} attachment");
        var switchTimes = new float[switchKeys.Length];
        // A null entry is a valid key that hides the slot from that time on, not a gap in the
        // data.
        var shown = new SkeletonAttachment?[switchKeys.Length];
        for (var i = 0; i < switchKeys.Length; i++)
        {
            var keyElement = $"{element} attachment key {i}";
            context.CheckKeys(switchKeys[i], keyElement, "time", "name");
            switchTimes[i] = Time(switchKeys[i], keyElement, i == 0 ? null : switchTimes[i - 1]);
            // A null name is taken below as the order to hide the slot, so an absent name is
            // refused first; otherwise a forgotten field would hide the slot without an error.
            if (!switchKeys[i].TryGetProperty("name", out _)) throw context.Fail(keyElement, "'name' is missing (null hides the slot)");
            var attachmentName = context.OptionalString(switchKeys[i], "name", keyElement);
            // The ?? binds tighter than the conditional, so the throw covers only a given name
            // that the lookup does not find.
            shown[i] = attachmentName is null ? null : lookup.Attachment(attachmentName) ??
                throw context.Fail(keyElement, $"missing attachment '{attachmentName}'");
        }
        attachments.Add(new SlotAttachmentTimeline(slotIndex, switchTimes, shown));
    }

    /// <summary>
    /// The non-empty guarantee matters beyond parsing: BoneTimeline.Duration reads the last time
    /// without a length check.
    /// </summary>
    private JsonElement[] Keys(JsonElement value, string element)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
            throw context.Fail(element, "must be a non-empty array of keys");
        return value.EnumerateArray().ToArray();
    }

    /// <summary>
    /// Times must rise strictly, so neighbouring keys never share a time: 0, 0.5, 0.5 fails at the
    /// third key.
    /// </summary>
    private float Time(JsonElement key, string element, float? previous)
    {
        // Number is given 0 as its fallback, so without this check a first key lacking a time
        // would quietly land at 0.
        if (!key.TryGetProperty("time", out _)) throw context.Fail(element, "'time' is missing");
        var time = context.Number(key, "time", element, 0f);
        if (time < 0f) throw context.Fail(element, $"'time' must be 0 or more, not {time}");
        if (previous is { } p && time <= p) throw context.Fail(element, $"'time' {time} must be after the previous key's {p}");
        return time;
    }

    /// <summary>
    /// A missing or null ease means linear. Attachment keys never come here, since a switch has
    /// nothing to blend.
    /// </summary>
    private Ease EaseOf(JsonElement key, string element)
    {
        var name = context.OptionalString(key, "ease", element);
        return name switch
        {
            null or "linear" => Ease.Linear,
            "stepped" => Ease.Step,
            "easeIn" => Ease.InQuad,
            "easeOut" => Ease.OutQuad,
            "easeInOut" => Ease.InOutQuad,
            _ => throw context.Fail(element, $"unknown ease '{name}' (linear, stepped, easeIn, easeOut, easeInOut)"),
        };
    }
}
