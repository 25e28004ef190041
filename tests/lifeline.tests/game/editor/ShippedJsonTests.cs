/*
 * Checks that ShippedJson writes levels and steps without disturbing text that did not change.
 * Write takes a record and the parsed earlier text, or null where there is none. Given the earlier
 * text, unchanged values keep their spelling; without it, the output only has to read back as the
 * same layout.
 */
using Lifeline.Game.Editor;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Json;

namespace Lifeline.Tests.Game.Editor;

public sealed class ShippedJsonTests
{
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        var levels = Path.Combine(EditorContent.Shipped, "levels");
        data.Add(Path.Combine(levels, "levels.json"));
        foreach (var file in Directory.GetFiles(Path.Combine(levels, "steps"), "scene_*.json").Order()) data.Add(file);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_file_read_and_written_against_itself_comes_out_byte_for_byte(string path)
    {
        var text = File.ReadAllText(path);
        // The level list has its own record type; the other cases are steps.
        object record = Path.GetFileName(path) == "levels.json"
            ? PlainJson.FromJson<LevelProgressScriptable>(text)
            : PlainJson.FromJson<StepLayout>(text);

        Assert.Equal(text, ShippedJson.Write(record, ShippedJson.TryParse(text)));
    }

    [Fact]
    public void A_step_written_without_a_file_reads_back_as_the_same_layout()
    {
        var step = BlankStep.Create(200);
        // One item of every palette entry puts each kind the palette offers through the writer.
        foreach (var entry in EditorPalette.Entries) entry.AddAt(step, 1.5f, -2.25f);
        step.solution.Add(new SolutionAction { action = "hold", seconds = 1.25f });
        step.solution.Add(new SolutionAction { action = "click", control = "start" });

        var text = ShippedJson.Write(step, null);

        Assert.Equal(PlainJson.ToJson(step), PlainJson.ToJson(PlainJson.FromJson<StepLayout>(text)));
        // Cuts out the text between the laser's kind and the next closing brace, to show that a
        // field of another kind is left out.
        Assert.DoesNotContain("\"bulletLife\"", text.Split("\"kind\": \"laser\"")[1].Split('}')[0]);
    }

    [Fact]
    public void A_changed_number_is_written_anew_and_its_unchanged_neighbours_keep_their_spelling()
    {
        const string text = "{\n  \"x\": 1.0,\n  \"y\": 2.0\n}";
        var point = PlainJson.FromJson<Point2>(text);
        point.x = 1.5f;

        // The result ends with a newline although the earlier text has none.
        Assert.Equal("{\n  \"x\": 1.5,\n  \"y\": 2.0\n}\n", ShippedJson.Write(point, ShippedJson.TryParse(text)));
    }
}
