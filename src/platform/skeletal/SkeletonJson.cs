/*
 * Turns JSON text into a SkeletonData in one pass: Load reads the text, Parse builds the document,
 * and Read takes the sections in a fixed order. Bones come first, then attachments, slots, skins
 * and animations, because later sections refer by name to entries that earlier ones put into the
 * shared SkeletonLookup. The order of the keys in the JSON itself does not matter. The
 * SkeletonData is built only after every section has passed its checks, so a fault never yields a
 * partial result.
 */
using System.Text.Json;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Reads skeleton data from JSON: {"name", "bones": [...], "attachments": {...}, "slots": [...], "skins": [...],
/// "animations": {...}}. Everything is checked while reading; any fault throws <see cref="SkeletonDataException"/>.
/// </summary>
public static class SkeletonJson
{
    /// <summary>Reads and checks the file at <paramref name="path"/>.</summary>
    public static SkeletonData Load(string path)
    {
        string json;
        try
        {
            // Only I/O and access failures become SkeletonDataException; others, such as the
            // ArgumentException for an empty path, reach the caller unchanged.
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SkeletonDataException(path, "file", $"cannot be read: {e.Message}", e);
        }
        return Parse(json, path);
    }

    /// <summary>Reads and checks <paramref name="json"/>; <paramref name="fileName"/> appears in error messages.</summary>
    public static SkeletonData Parse(string json, string fileName)
    {
        var context = new JsonReadContext(fileName);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SkeletonDataException(fileName, "document", $"is not valid JSON: {e.Message}", e);
        }
        // Elements cannot be read once their document is disposed, so Read and the parsers it
        // calls must copy out what they need and keep no JsonElement.
        using (document) return Read(document.RootElement, context);
    }

    private static SkeletonData Read(JsonElement root, JsonReadContext context)
    {
        context.CheckKeys(root, "document", "name", "bones", "attachments", "slots", "skins", "animations");
        // A missing or null name falls back to the file name without its extension, so "hero.json"
        // gives "hero".
        var name = context.OptionalString(root, "name", "document") ?? Path.GetFileNameWithoutExtension(context.FileName);
        var lookup = new SkeletonLookup();
        var bones = ReadBones(root, context, lookup);
        ReadAttachments(root, context, lookup);
        var slots = ReadSlots(root, context, lookup, bones);
        var skins = ReadSkins(root, context, lookup, slots);
        var animations = ReadAnimations(root, context, lookup);
        return new SkeletonData(name, bones, slots, lookup.Attachments, skins, animations);
    }

    /// <summary>
    /// Reads bones in file order and gives each its list position as index. A parent must already
    /// be listed, which rules out cycles and keeps the parents-first order that Skeleton relies on
    /// when it links bones and updates world transforms.
    /// </summary>
    private static BoneData[] ReadBones(JsonElement root, JsonReadContext context, SkeletonLookup lookup)
    {
        var bones = new List<BoneData>();
        foreach (var bone in context.RequireArray(root, "bones", "document").EnumerateArray())
        {
            // Errors name the bone by position until its name has been read, then by name.
            var element = $"bone {bones.Count}";
            context.RequireObject(bone, element);
            var name = context.RequireString(bone, "name", element);
            element = $"bone '{name}'";
            context.CheckKeys(bone, element, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
            if (lookup.Bones.ContainsKey(name)) throw context.Fail(element, "duplicate name");
            var parentName = context.OptionalString(bone, "parent", element);
            BoneData? parent = null;
            if (parentName is not null)
            {
                var parentIndex = lookup.BoneIndex(parentName) ??
                                  throw context.Fail(element, $"unknown parent bone '{parentName}' (parents must be listed before their children)");
                parent = bones[parentIndex];
            }
            var length = context.Number(bone, "length", element, 0f);
            if (length < 0f) throw context.Fail(element, $"'length' must be 0 or more, not {length}");
            // Registered only after the parent lookup, so a bone that names itself as parent fails
            // as unknown. The count is taken before the Add below, so the lookup and the BoneData
            // agree on the index.
            lookup.Bones[name] = bones.Count;
            bones.Add(new BoneData(bones.Count, name, parent, context.Number(bone, "x", element, 0f), context.Number(bone, "y", element, 0f),
                context.Number(bone, "rotation", element, 0f), context.Number(bone, "scaleX", element, 1f),
                context.Number(bone, "scaleY", element, 1f), length));
        }
        if (bones.Count == 0) throw context.Fail("document", "'bones' is empty");
        return bones.ToArray();
    }

    private static void ReadAttachments(JsonElement root, JsonReadContext context, SkeletonLookup lookup)
    {
        // A missing or null section leaves the lookup empty; slots without an attachment name
        // still load.
        if (context.OptionalObject(root, "attachments", "document") is not { } attachments) return;
        var parser = new AttachmentParser(context);
        foreach (var attachment in attachments.EnumerateObject())
        {
            var element = $"attachment '{attachment.Name}'";
            // EnumerateObject yields repeated keys one by one, so without this check the later
            // attachment would silently replace the earlier one.
            if (lookup.Attachments.ContainsKey(attachment.Name)) throw context.Fail(element, "duplicate name");
            lookup.Attachments[attachment.Name] = parser.Parse(attachment.Name, attachment.Value, element);
        }
    }

    /// <summary>
    /// Works in two stages: all slots are read and checked in file order, then sorted into draw
    /// order. Their final indices exist only after the sort.
    /// </summary>
    private static SlotData[] ReadSlots(JsonElement root, JsonReadContext context, SkeletonLookup lookup, BoneData[] bones)
    {
        var read = new List<(float Order, int Position, string Name, BoneData Bone, SkeletonAttachment? Attachment, Color Color, BlendMode Blend, string Group)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var slot in context.RequireArray(root, "slots", "document").EnumerateArray())
        {
            var element = $"slot {read.Count}";
            context.RequireObject(slot, element);
            var name = context.RequireString(slot, "name", element);
            element = $"slot '{name}'";
            context.CheckKeys(slot, element, "name", "bone", "attachment", "order", "color", "blend", "group");
            context.AddUnique(names, name, element);
            var boneName = context.RequireString(slot, "bone", element);
            var bone = lookup.BoneIndex(boneName) is { } b ? bones[b] : throw context.Fail(element, $"unknown bone '{boneName}'");
            var attachmentName = context.OptionalString(slot, "attachment", element);
            // No name leaves the slot empty by default, while a name that cannot be found is an
            // error.
            var attachment = attachmentName is null ? null : lookup.Attachment(attachmentName) ??
                throw context.Fail(element, $"missing attachment '{attachmentName}'");
            var blend = context.OptionalString(slot, "blend", element) switch
            {
                null or "normal" => BlendMode.Alpha,
                "additive" => BlendMode.Additive,
                var other => throw context.Fail(element, $"unknown blend '{other}' (normal, additive)"),
            };
            // The default order is the slot's position in the file. With A, B and C listed and
            // only B given order -1, the orders are 0, -1 and 2, so the drawing order is B, A, C.
            read.Add((context.Number(slot, "order", element, read.Count), read.Count, name, bone, attachment,
                context.OptionalColor(slot, "color", element) ?? Color.White, blend,
                context.OptionalString(slot, "group", element) ?? "body"));
        }

        // Slots with equal order keep their file order.
        var ordered = read.OrderBy(s => s.Order).ThenBy(s => s.Position).ToArray();
        var slots = new SlotData[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            var s = ordered[i];
            // The index is the place in draw order, not in the file. It is stored in the lookup
            // here, so skins and animations read later resolve slot names to sorted positions.
            slots[i] = new SlotData(i, s.Name, s.Bone, s.Attachment, s.Color, s.Blend, s.Group);
            lookup.Slots[s.Name] = i;
        }
        return slots;
    }

    private static SkinData[] ReadSkins(JsonElement root, JsonReadContext context, SkeletonLookup lookup, SlotData[] slots)
    {
        // Only a missing key means no skins; an explicit null goes on to RequireArray and fails,
        // unlike "attachments" and "animations", where null counts as absent.
        if (!root.TryGetProperty("skins", out _)) return [];
        var parser = new AttachmentParser(context);
        var skins = new List<SkinData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skin in context.RequireArray(root, "skins", "document").EnumerateArray())
        {
            var element = $"skin {skins.Count}";
            context.RequireObject(skin, element);
            var name = context.RequireString(skin, "name", element);
            element = $"skin '{name}'";
            context.CheckKeys(skin, element, "name", "slots");
            context.AddUnique(names, name, element);

            // Each skin starts from its own array of the slots' defaults, indexed by slot, so
            // slots it does not mention keep their default and no skin alters another.
            var shown = slots.Select(s => s.DefaultAttachment).ToArray();
            var mentioned = new HashSet<string>(StringComparer.Ordinal);
            if (context.OptionalObject(skin, "slots", element) is { } entries)
                foreach (var entry in entries.EnumerateObject())
                {
                    var entryElement = $"{element} slot '{entry.Name}'";
                    // Catches a slot listed twice in one skin, where the last entry would
                    // otherwise win.
                    context.AddUnique(mentioned, entry.Name, entryElement);
                    var slotIndex = lookup.SlotIndex(entry.Name) ?? throw context.Fail(entryElement, $"unknown slot '{entry.Name}'");
                    // Null hides the slot even if it has a default, and a string shares a named
                    // attachment. An object is parsed for this skin alone under a name such as
                    // "red/head" and is not added to the lookup, so nothing else can refer to it
                    // by name.
                    shown[slotIndex] = entry.Value.ValueKind switch
                    {
                        JsonValueKind.Null => null,
                        JsonValueKind.String => lookup.Attachment(entry.Value.GetString()!) ??
                                                throw context.Fail(entryElement, $"missing attachment '{entry.Value.GetString()}'"),
                        JsonValueKind.Object => parser.Parse($"{name}/{entry.Name}", entry.Value, entryElement),
                        _ => throw context.Fail(entryElement, "must be an attachment name, null or an attachment {\"shapes\": [...]}"),
                    };
                }
            skins.Add(new SkinData(name, shown));
        }
        return skins.ToArray();
    }

    private static AnimationData[] ReadAnimations(JsonElement root, JsonReadContext context, SkeletonLookup lookup)
    {
        if (context.OptionalObject(root, "animations", "document") is not { } animations) return [];
        // Created after bones, attachments and slots have been read, because it is given the
        // lookup they fill.
        var parser = new AnimationParser(context, lookup);
        var result = new List<AnimationData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var animation in animations.EnumerateObject())
        {
            var element = $"animation '{animation.Name}'";
            // FindAnimation returns the first match, so a second animation of the same name could
            // never be found.
            context.AddUnique(names, animation.Name, element);
            result.Add(parser.Parse(animation.Name, animation.Value, element));
        }
        return result.ToArray();
    }
}
