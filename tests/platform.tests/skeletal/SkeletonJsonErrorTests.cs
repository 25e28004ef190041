/*
 * Feeds faulty skeleton documents to SkeletonJson and checks that the exception tells a content
 * author where to look. Valid sections are joined by Doc, with one section replaced by a faulty
 * version, so the expected error is the one the parser meets. The theory compares the element and
 * the problem separately; a last test covers loading a path that does not exist.
 */
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

public class SkeletonJsonErrorTests
{
    /// <summary>
    /// A valid section without outer braces, so that Doc can join it with others. The arm bone
    /// hangs off root, and Slot below depends on both this bone and the box attachment.
    /// </summary>
    private const string Bones = """ "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ] """;
    private const string Box = """ "attachments": { "box": { "shapes": [ { "type": "rect", "width": 1, "height": 1, "fill": "#FFFFFF" } ] } } """;
    private const string Slot = """ "slots": [ { "name": "arm", "bone": "arm", "attachment": "box" } ] """;

    /// <summary>
    /// Wraps the sections in one JSON object: Doc(Bones, Box) gives { bones, attachments }. Order
    /// is kept, and no argument yields an empty object.
    /// </summary>
    private static string Doc(params string[] sections) => "{" + string.Join(",", sections) + "}";

    /// <summary>
    /// Rows hold the JSON, part of the expected element and part of the expected problem. Shapes
    /// and keys are counted from 0, so rotate key 1 is the second key, refused because 0.5 s comes
    /// after 1 s. The polygon fails as its third point (1, 0.2) dents inward. The last row repeats
    /// the property Idle, which JSON syntax allows, so the parser must detect it itself. When
    /// adding a row, keep all else valid, or another error may be reported first.
    /// </summary>
    public static TheoryData<string, string, string> BrokenDocuments => new()
    {
        { "{ \"bones\": [ ", "document", "not valid JSON" },
        { Doc(""" "bones": [ { "name": "arm", "parent": "rooot" } ] """, Box, Slot), "bone 'arm'", "unknown parent bone 'rooot'" },
        { Doc(""" "bones": [ { "name": "root" }, { "name": "root" } ] """), "bone 'root'", "duplicate name" },
        { Doc(""" "bones": [ { "name": "root", "x": "left" } ] """), "bone 'root' 'x'", "bad number" },
        { Doc(""" "bones": [ { "name": "root", "rotaton": 5 } ] """), "bone 'root'", "unknown key 'rotaton'" },
        { Doc(Bones, Box, """ "slots": [ { "name": "arm", "bone": "arm", "attachment": "boxx" } ] """), "slot 'arm'", "missing attachment 'boxx'" },
        { Doc(Bones, Box, """ "slots": [ { "name": "arm", "bone": "leg" } ] """), "slot 'arm'", "unknown bone 'leg'" },
        { Doc(Bones, Box, """ "slots": [ { "name": "arm", "bone": "arm" }, { "name": "arm", "bone": "root" } ] """), "slot 'arm'", "duplicate name" },
        { Doc(Bones, """ "attachments": { "box": { "shapes": [ { "type": "rect", "width": -1, "height": 1, "fill": "#FFFFFF" } ] } } """, Slot),
            "attachment 'box' shape 0", "'width' must be above 0" },
        { Doc(Bones, """ "attachments": { "box": { "shapes": [ { "type": "star", "fill": "#FFFFFF" } ] } } """, Slot),
            "attachment 'box' shape 0", "unknown shape type 'star'" },
        { Doc(Bones, """ "attachments": { "box": { "shapes": [ { "type": "circle", "radius": 1, "fill": "red" } ] } } """, Slot),
            "attachment 'box' shape 0", "'fill'" },
        { Doc(Bones, """ "attachments": { "box": { "shapes": [ { "type": "polygon", "points": [[0,0],[2,0],[1,0.2],[2,2],[0,2]], "fill": "#FFFFFF" } ] } } """, Slot),
            "attachment 'box' shape 0", "convex" },
        { Doc(Bones, Box, Slot, """ "skins": [ { "name": "a", "slots": { "leg": "box" } } ] """), "skin 'a' slot 'leg'", "unknown slot 'leg'" },
        { Doc(Bones, Box, Slot, """ "skins": [ { "name": "a", "slots": { "arm": "hat" } } ] """), "skin 'a' slot 'arm'", "missing attachment 'hat'" },
        { Doc(Bones, Box, Slot, """ "skins": [ { "name": "a" }, { "name": "a" } ] """), "skin 'a'", "duplicate name" },
        { Doc(Bones, Box, Slot, """ "animations": { "Idle": { "bones": { "leg": { "rotate": [ { "time": 0, "value": 1 } ] } } } } """),
            "animation 'Idle' bone 'leg'", "unknown bone 'leg'" },
        { Doc(Bones, Box, Slot, """ "animations": { "Idle": { "bones": { "arm": { "rotate": [ { "time": 1, "value": 1 }, { "time": 0.5, "value": 2 } ] } } } } """),
            "animation 'Idle' bone 'arm' rotate key 1", "must be after the previous key" },
        { Doc(Bones, Box, Slot, """ "animations": { "Idle": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 1, "ease": "bouncy" } ] } } } } """),
            "animation 'Idle' bone 'arm' rotate key 0", "unknown ease 'bouncy'" },
        { Doc(Bones, Box, Slot, """ "animations": { "Idle": { "slots": { "arm": { "attachment": [ { "time": 0, "name": "hat" } ] } } } } """),
            "animation 'Idle' slot 'arm' attachment key 0", "missing attachment 'hat'" },
        { Doc(Bones, Box, Slot, """ "animations": { "Idle": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 1 } ] } } }, "Idle": { "bones": { } } } """),
            "animation 'Idle'", "duplicate" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void Broken_documents_name_the_file_the_element_and_the_fault(string json, string element, string problem)
    {
        // Assert.Throws wants exactly this type, so a raw JSON or lookup exception escaping the
        // parser fails too. The file name is merely a label here; nothing is read from disk.
        var error = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Parse(json, "broken.json"));

        Assert.StartsWith("broken.json: ", error.Message);
        // Substring checks let the wording grow, as long as the element and the offending name
        // stay in it.
        Assert.Contains(element, error.Element);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        // A new GUID makes the name unique, so no leftover file in the temp folder can turn this
        // into a successful load.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-skeleton-{Guid.NewGuid():N}.json");
        var error = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Load(path));
        // Load reports the full path it was given, and wraps the missing file in the same
        // exception type as a faulty document.
        Assert.Equal(path, error.FileName);
    }
}
