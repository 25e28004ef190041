using System.Text;
using System.Text.Json.Nodes;

namespace Lifeline.Tests.Services;

/// <summary>
/// Damages a valid JSON document the ways a broken server or a hand edit does: a flipped or cut byte, a
/// value of the wrong type, a very long string, or deep nesting in place of a value.
/// </summary>
public static class JsonMutator
{
    public static string Mutate(string valid, Random random) => (random.Next(6)) switch
    {
        0 => FlipByte(valid, random),
        1 => valid[..random.Next(valid.Length)],
        2 => ReplaceValue(valid, random, WrongType(random)),
        3 => ReplaceValue(valid, random, JsonValue.Create(new string('x', random.Next(10_000, 200_000)))),
        4 => Nested(ReplaceValue(valid, random, JsonValue.Create(DeepMark)), random.Next(50, 3000)),
        _ => ReplaceValue(ReplaceValue(valid, random, WrongType(random)), random, WrongType(random)),
    };

    private static string FlipByte(string valid, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(valid);
        bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return Encoding.UTF8.GetString(bytes);
    }

    private static string ReplaceValue(string document, Random random, JsonNode? value)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(document);
        }
        catch (System.Text.Json.JsonException)
        {
            return document;
        }
        if (root is not JsonObject obj || obj.Count == 0) return document;
        var keys = obj.Select(p => p.Key).ToArray();
        obj[keys[random.Next(keys.Length)]] = value;
        return root.ToJsonString();
    }

    private static JsonNode? WrongType(Random random) => random.Next(6) switch
    {
        0 => JsonValue.Create("not what was meant"),
        1 => JsonValue.Create(-1e300),
        2 => new JsonArray(1, "two", null),
        3 => new JsonObject { ["nested"] = true },
        4 => null,
        _ => JsonValue.Create(random.Next(2) == 0),
    };

    // Nesting deeper than a JSON writer allows is spliced in as text where a marker value stands.
    private const string DeepMark = "@@deep@@";

    private static string Nested(string document, int depth) =>
        document.Replace($"\"{DeepMark}\"", new string('[', depth) + new string(']', depth));
}
