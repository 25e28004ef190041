/*
 * Checks and converts single values of a parsed JSON document, turning a bad value into a
 * SkeletonDataException that carries the file name, the element and the problem. Methods that take
 * a key look it up in a value that must already be known to be an object, because TryGetProperty
 * throws InvalidOperationException on other kinds; callers therefore run RequireObject or
 * CheckKeys first. The only state is the file name, so one instance serves a whole read.
 */
using System.Text.Json;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>Typed reads from a skeleton document that fail with the file, the element and the problem.</summary>
internal sealed class JsonReadContext(string fileName)
{
    public string FileName { get; } = fileName;

    public SkeletonDataException Fail(string element, string problem) => new(FileName, element, problem);

    public void RequireObject(JsonElement value, string element)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Fail(element, $"must be an object, not {Describe(value)}");
    }

    /// <summary>Rejects repeated keys and keys outside <paramref name="allowed"/>, so a misspelt key never silently reads as its default.</summary>
    public void CheckKeys(JsonElement value, string element, params string[] allowed)
    {
        RequireObject(value, element);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in value.EnumerateObject())
        {
            // The comparison is case-sensitive, so "Name" is rejected where "name" is allowed.
            if (Array.IndexOf(allowed, property.Name) < 0)
                throw Fail(element, $"unknown key '{property.Name}' (allowed: {string.Join(", ", allowed)})");
            // TryGetProperty matches the last of several equal keys, so without this check the
            // earlier values would be dropped unnoticed.
            if (!seen.Add(property.Name)) throw Fail(element, $"duplicate key '{property.Name}'");
        }
    }

    public string RequireString(JsonElement value, string key, string element)
    {
        if (!value.TryGetProperty(key, out var field)) throw Fail(element, $"'{key}' is missing");
        if (field.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(field.GetString()))
            throw Fail(element, $"'{key}' must be a non-empty string, not {Describe(field)}");
        return field.GetString()!;
    }

    public string? OptionalString(JsonElement value, string key, string element)
    {
        // An explicit null counts as absent, but an empty or blank string goes on to RequireString
        // and fails.
        if (!value.TryGetProperty(key, out var field) || field.ValueKind == JsonValueKind.Null) return null;
        return RequireString(value, key, element);
    }

    public float Number(JsonElement value, string key, string element, float fallback)
    {
        // Only a missing key gives the fallback; an explicit null reaches the other overload and
        // fails as a bad number.
        if (!value.TryGetProperty(key, out var field)) return fallback;
        return Number(field, $"{element} '{key}'");
    }

    public float Number(JsonElement field, string element)
    {
        // The kind is tested first because TryGetDouble throws on anything but a number. The range
        // test guards the cast below: 1e39 is a finite double but would become infinity as a
        // float.
        if (field.ValueKind != JsonValueKind.Number || !field.TryGetDouble(out var d) || !double.IsFinite(d) ||
            Math.Abs(d) > float.MaxValue)
            throw Fail(element, $"bad number: {Describe(field)}");
        return (float)d;
    }

    public float PositiveNumber(JsonElement value, string key, string element, float? fallback = null)
    {
        // The fallback is returned without the above-zero check, so the caller must pass a
        // sensible one.
        if (!value.TryGetProperty(key, out _))
        {
            if (fallback is null) throw Fail(element, $"'{key}' is missing");
            return fallback.Value;
        }
        var number = Number(value, key, element, 0f);
        // The test sees the value after rounding to float, so a tiny positive number such as 1e-60
        // has become 0 and is rejected too.
        if (number <= 0f) throw Fail(element, $"'{key}' must be above 0, not {number}");
        return number;
    }

    public Color? OptionalColor(JsonElement value, string key, string element)
    {
        if (!value.TryGetProperty(key, out var field) || field.ValueKind == JsonValueKind.Null) return null;
        if (field.ValueKind != JsonValueKind.String) throw Fail(element, $"'{key}' must be a \"#RRGGBB\" or \"#RRGGBBAA\" string");
        try
        {
            return Color.FromHex(field.GetString()!);
        }
        catch (FormatException e)
        {
            throw Fail(element, $"'{key}': {e.Message}");
        }
    }

    public JsonElement RequireArray(JsonElement value, string key, string element)
    {
        if (!value.TryGetProperty(key, out var field)) throw Fail(element, $"'{key}' is missing");
        if (field.ValueKind != JsonValueKind.Array) throw Fail(element, $"'{key}' must be an array, not {Describe(field)}");
        return field;
    }

    public JsonElement? OptionalObject(JsonElement value, string key, string element)
    {
        if (!value.TryGetProperty(key, out var field) || field.ValueKind == JsonValueKind.Null) return null;
        RequireObject(field, $"{element} '{key}'");
        return field;
    }

    /// <summary>
    /// The caller owns the set and keeps one per list of names; the set's comparer decides which
    /// names count as equal.
    /// </summary>
    public void AddUnique(HashSet<string> seen, string name, string element)
    {
        if (!seen.Add(name)) throw Fail(element, "duplicate name");
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
