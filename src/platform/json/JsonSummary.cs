using System.Text.Json;

namespace Lifeline.Platform.Json;

/// <summary>
/// What the log says of a document from outside: its size and its top-level key names, never its body,
/// which may be large, may carry keys and addresses, and would let a server write into the log.
/// </summary>
public static class JsonSummary
{
    private const int MaxKeysNamed = 40;

    public static string Describe(string? text)
    {
        if (text is null) return "no value";
        var size = $"{text.Length} characters";
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"{size}, a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}";
            var keys = doc.RootElement.EnumerateObject().Select(p => Printable(p.Name)).ToList();
            var named = string.Join(", ", keys.Take(MaxKeysNamed));
            return keys.Count > MaxKeysNamed ? $"{size}, keys {named} and {keys.Count - MaxKeysNamed} more" : $"{size}, keys {named}";
        }
        catch (JsonException)
        {
            return $"{size}, not valid JSON";
        }
    }

    // A key name is outside text too: no line breaks or control characters into the log, and no essays.
    private static string Printable(string name)
    {
        var clean = new string(name.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= 60 ? clean : clean[..60] + "...";
    }
}
