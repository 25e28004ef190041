/*
 * Turns a StoreValues into the bytes KeyValueStore saves, and turns file bytes back into one for
 * StoreReading. Write and Checksum both go through WriteSections, so the hash covers the same
 * entries the file shows. Read takes the int, float and string sections in that order, then hashes
 * what it kept and compares that with the stored checksum. Damage to single entries goes into the
 * caller's problem list, while an unreadable document throws. No state is kept between calls.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Lifeline.Platform.Storage;

/// <summary>
/// The store's file format: a JSON document with one section per value type,
/// <c>{"format":"lifeline-store","version":2,"checksum":"...","int":{...},"float":{...},"string":{...}}</c>.
/// The checksum is the SHA-256 of the values written compactly in key order, so a digit changed inside
/// otherwise valid JSON is caught. Version 1 files have no checksum and are still read.
/// Reading reports every entry it had to skip instead of failing on the first.
/// </summary>
internal static class StoreFile
{
    public const string FormatName = "lifeline-store";

    /// <summary>
    /// Also the limit from which CheckSum demands a checksum, so raising it lets files of the older
    /// number pass without one.
    /// </summary>
    public const int Version = 2;

    public static byte[] Write(StoreValues values)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it has to be disposed before the stream's bytes are taken.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteString("checksum", Checksum(values));
            WriteSections(w, values);
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Hashes only the three sections, without indentation, format or version, so reformatting the
    /// file does not change the result.
    /// </summary>
    private static string Checksum(StoreValues values)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            WriteSections(w, values);
            w.WriteEndObject();
        }
        return Convert.ToHexStringLower(SHA256.HashData(stream.ToArray()));
    }

    /// <summary>
    /// Dictionary order is not guaranteed; the ordinal sort gives equal contents the same bytes,
    /// and so the same checksum, on every machine.
    /// </summary>
    private static void WriteSections(Utf8JsonWriter w, StoreValues values)
    {
        w.WriteStartObject("int");
        foreach (var (k, v) in values.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("float");
        foreach (var (k, v) in values.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WritePropertyName(k);
            w.WriteRawValue(FormatFloat(v));
        }
        w.WriteEndObject();
        w.WriteStartObject("string");
        foreach (var (k, v) in values.Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
        w.WriteEndObject();
    }

    /// <summary>
    /// Parses the file, adding to <paramref name="problems"/> every entry it skipped and a checksum that does not
    /// match; throws <see cref="FormatException"/> when the document as a whole cannot be read.
    /// </summary>
    public static StoreValues Read(byte[] bytes, List<string> problems)
    {
        JsonDocument doc;
        try
        {
            // A sound file nests two levels deep. The spare depth lets a stray object inside a
            // section be reported as one bad entry; nesting beyond 8 rejects the document.
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})");
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not a JSON object");
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
                throw new FormatException($"\"format\" is not \"{FormatName}\"");
            var values = new StoreValues();
            ReadSection(root, "int", problems, (k, e) =>
            {
                // Refuses fractions and numbers beyond 32 bits: 3000000000 is skipped and
                // reported.
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return false;
                values.Ints[k] = i;
                return true;
            });
            ReadSection(root, "float", problems, (k, e) =>
            {
                // A number too large for a float can parse as infinity, hence the finite check.
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var f) || !float.IsFinite(f)) return false;
                // Keeps each key in one map: a key already taken as an int stays an int, and its
                // float entry is reported.
                if (values.Ints.ContainsKey(k)) return false;
                values.Floats[k] = f;
                return true;
            });
            ReadSection(root, "string", problems, (k, e) =>
            {
                if (e.ValueKind != JsonValueKind.String) return false;
                if (values.Ints.ContainsKey(k) || values.Floats.ContainsKey(k)) return false;
                values.Strings[k] = e.GetString()!;
                return true;
            });
            // Must follow all three sections, because the hash is recomputed from the values kept;
            // a skipped entry that the stored checksum covered therefore adds a mismatch too.
            CheckSum(root, values, problems);
            return values;
        }
    }

    private static void CheckSum(JsonElement root, StoreValues values, List<string> problems)
    {
        // A missing or non-integer version counts as 1, which may lack a checksum; one that is
        // present is compared whatever the version.
        var version = root.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 1;
        if (!root.TryGetProperty("checksum", out var stored))
        {
            if (version >= Version) problems.Add("the checksum is missing");
            return;
        }
        if (stored.ValueKind != JsonValueKind.String || stored.GetString() != Checksum(values))
            problems.Add("the checksum does not match the values");
    }

    /// <summary>
    /// An absent section counts as empty and is no problem. When take returns false the entry is
    /// reported and the loop goes on.
    /// </summary>
    private static void ReadSection(JsonElement root, string section, List<string> problems, Func<string, JsonElement, bool> take)
    {
        if (!root.TryGetProperty(section, out var element)) return;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"section \"{section}\" is not an object");
            return;
        }
        foreach (var p in element.EnumerateObject())
            if (!take(p.Name, p.Value)) problems.Add($"\"{p.Name}\" in \"{section}\" holds {Describe(p.Value)}");
    }

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {Truncate(e.GetRawText())}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => e.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Truncate(string s) => s.Length <= 24 ? s : s[..24] + "...";

    /// <summary>
    /// Gives whole floats a decimal point, so 3 becomes "3.0", while "1E+10" stays as it is.
    /// Expects a finite value, since "NaN" is not a JSON number.
    /// </summary>
    private static string FormatFloat(float v)
    {
        var s = v.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
