/*
 * Supplies skeleton data to the tests in two ways. The inline chain document is parsed afresh on
 * each call, and its numbers are the source of the positions, angles and colours that tests
 * expect, so changing one means reworking those tests. The shipped person is found by searching
 * upwards from the test binaries, then loaded on first use and shared.
 */
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

/// <summary>Small skeleton documents for the runtime tests, and the path of the shipped person skeleton.</summary>
internal static class TestSkeletons
{
    /// <summary>
    /// root at (1, 0) with a 2-unit upper bone rotated 90° and a lower bone at its tip rotated 90° more;
    /// one square slot per bone, two skins, and animations with known keys.
    /// </summary>
    public const string Chain = """
        {
          "name": "chain",
          "bones": [
            { "name": "root", "x": 1 },
            { "name": "upper", "parent": "root", "rotation": 90, "length": 2 },
            { "name": "lower", "parent": "upper", "x": 2, "rotation": 90, "length": 1 }
          ],
          "attachments": {
            "box": { "shapes": [ { "type": "rect", "width": 0.2, "height": 0.2, "fill": "#FF0000" } ] },
            "outlined": { "shapes": [ { "type": "circle", "radius": 0.1, "fill": "#00FF00", "outline": "#000000", "outlineWidth": 0.02 } ] },
            "blink": { "shapes": [ { "type": "rect", "width": 0.1, "height": 0.1, "fill": "#FFFFFF" } ] }
          },
          "slots": [
            { "name": "glow", "bone": "root", "attachment": "blink", "blend": "additive", "group": "glow" },
            { "name": "upper", "bone": "upper", "attachment": "box", "group": "arm" },
            { "name": "lower", "bone": "lower", "attachment": "outlined", "group": "hand" }
          ],
          "skins": [
            { "name": "red", "slots": { } },
            { "name": "blue", "slots": { "upper": { "shapes": [ { "type": "ellipse", "width": 0.3, "height": 0.1, "fill": "#0000FF" } ] }, "glow": null } }
          ],
          "animations": {
            "turn": { "bones": { "upper": { "rotate": [
              { "time": 0, "value": 0, "ease": "easeIn" }, { "time": 1, "value": 90, "ease": "stepped" }, { "time": 2, "value": 30 }, { "time": 3, "value": 0 } ] } } },
            "slide": { "bones": { "root": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 2, "x": 4, "y": -2 } ] } } },
            "grow": { "bones": { "lower": { "scale": [ { "time": 0, "x": 1, "y": 1, "ease": "easeOut" }, { "time": 1, "x": 3, "y": 2 }, { "time": 2, "x": 1, "y": 1 } ] } } },
            "fade": { "slots": {
              "lower": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FFFFFF00" } ] },
              "glow": { "attachment": [ { "time": 0, "name": "blink" }, { "time": 0.5, "name": null } ] } } }
          }
        }
        """;

    /// <summary>
    /// Each call returns newly parsed data, so tests do not share an instance; one that needs two
    /// skeletons or atlases on the same data must keep the result.
    /// </summary>
    public static SkeletonData LoadChain() => SkeletonJson.Parse(Chain, "chain.json");

    public static string PersonPath
    {
        get
        {
            // Climbs from the output folder to the first directory holding the solution file, so
            // the depth of the build output does not matter. Parent is null above the drive root,
            // which ends the loop.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lifeline.slnx")))
                    return Path.Combine(dir.FullName, "src", "lifeline", "content", "skeletons", "person.json");
            // Reached when the binaries run from outside the repository, where the content folder
            // cannot be located.
            throw new InvalidOperationException("repository root (Lifeline.slnx) not found above the test binaries");
        }
    }

    /// <summary>
    /// Lazy runs the load once even if test classes ask in parallel. It also keeps an exception, so
    /// a broken person file fails every test that uses it with the same error.
    /// </summary>
    private static readonly Lazy<SkeletonData> PersonData = new(() => SkeletonJson.Load(PersonPath));

    public static SkeletonData Person => PersonData.Value;
}
