/*
 * Pins the text PlainJson writes and what it accepts back, using small nested types. Reading
 * leaves fields without a key at their initial values, and TryFromJson reports bad input through
 * an error text. The field defaults below are part of the expected results, so changing one breaks
 * assertions in several tests.
 */
using Lifeline.Platform.Json;

namespace Lifeline.Platform.Tests.Json;

public class PlainJsonTests
{
    /// <summary>
    /// Stored as a number, Diamond as 1 and X3 as 2, so reordering the members changes the JSON.
    /// </summary>
    public enum Kind { None, Diamond, X3 }

    public sealed class Step
    {
        public int scene;
        public string name = "step";
    }

    public sealed class Record
    {
        /// <summary>
        /// The order of these fields is the order of the keys in the output.
        /// </summary>
        public bool On = true;
        public int Count = 5;
        public float Speed = 1.5f;
        public string? Label;
        public Kind Reward = Kind.Diamond;
        public List<int> Ids = new() { 1, 2 };
        public Step[] Steps = { new() { scene = 2 } };
        /// <summary>
        /// A property, not a field, so its 9 must be absent from the written text.
        /// </summary>
        public int IgnoredProperty { get; set; } = 9;
    }

    [Fact]
    public void Writes_public_fields_in_declaration_order_with_engine_conventions()
    {
        var json = PlainJson.ToJson(new Record());
        // The null Label is written as an empty string, not as null or a missing key.
        Assert.Equal("{\"On\":true,\"Count\":5,\"Speed\":1.5,\"Label\":\"\",\"Reward\":1,\"Ids\":[1,2],\"Steps\":[{\"scene\":2,\"name\":\"step\"}]}", json);
    }

    [Fact]
    public void Round_trips_and_keeps_defaults_for_missing_keys_and_ignores_unknown_ones()
    {
        var r = PlainJson.FromJson<Record>("{\"Count\":7,\"Reward\":2,\"Unknown\":{\"deep\":[1]},\"Steps\":[{\"scene\":12},{\"scene\":13,\"name\":\"b\"}]}");
        Assert.Equal(7, r.Count);
        Assert.Equal(Kind.X3, r.Reward);
        Assert.True(r.On);
        Assert.Equal(1.5f, r.Speed);
        Assert.Equal(new[] { 12, 13 }, r.Steps.Select(s => s.scene));
        Assert.Equal("step", r.Steps[0].name);
        // Texts are compared because Record has no value equality. Label goes from null to an
        // empty string on the way, yet both are written alike.
        var again = PlainJson.FromJson<Record>(PlainJson.ToJson(r));
        Assert.Equal(PlainJson.ToJson(r), PlainJson.ToJson(again));
    }

    /// <summary>
    /// Each row pairs a bad text with a part of its error. 99999999999 is above the int maximum of
    /// 2147483647, and an error inside an array carries the index, as in Steps[0].scene.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("{\"Count\":", "not valid JSON")]
    [InlineData("[1]", "expected an object")]
    [InlineData("{\"Count\":\"five\"}", "Record.Count")]
    [InlineData("{\"Count\":1.5}", "Record.Count")]
    [InlineData("{\"Count\":99999999999}", "Record.Count")]
    [InlineData("{\"On\":1}", "Record.On")]
    [InlineData("{\"Ids\":{}}", "Record.Ids")]
    [InlineData("{\"Steps\":[{\"scene\":\"x\"}]}", "Record.Steps[0].scene")]
    public void Malformed_text_gives_an_error_naming_the_field(string json, string mentioned)
    {
        var ok = PlainJson.TryFromJson<Record>(json, out var record, out var error);
        Assert.False(ok);
        Assert.Contains(mentioned, error);
        // Even after a failure the out record is usable, with Count still at its default.
        Assert.Equal(5, record.Count);
    }

    [Fact]
    public void Deep_nesting_is_rejected_not_a_crash()
    {
        // The 200 brackets are balanced, so depth alone is the reason to refuse, and it counts
        // even under a key that Record lacks.
        var deep = "{\"Unknown\":" + new string('[', 200) + new string(']', 200) + "}";
        Assert.False(PlainJson.TryFromJson<Record>(deep, out _, out var error));
        Assert.Contains("JSON", error);
    }
}
