/*
 * Converts records to and from JSON text by reflection, with the field list from FieldsOf deciding
 * what is written and what is looked up. Writing alternates between WriteRecord and WriteValue,
 * and reading between ReadRecord and ReadValue, one round per nested record. FromJson and
 * TryFromJson both end in Overwrite, which parses the text and fills an object in place. No state
 * is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Lifeline.Platform.Json;

/// <summary>
/// The JSON form of plain records: public instance fields only (no properties), by name, in declaration
/// order. Booleans as true/false, enumerations as integers, lists and arrays as JSON arrays, nested records
/// as objects, a null string as "". Reading leaves a field at its default when its key is missing and
/// ignores unknown keys; text that does not fit throws <see cref="PlainJsonException"/>.
/// </summary>
public static class PlainJson
{
    /// <summary>
    /// Bounds nesting both ways: a record that refers back to itself ends in an exception instead
    /// of endless recursion, and the parser rejects deeper text.
    /// </summary>
    private const int MaxDepth = 32;

    public static string ToJson(object record, bool indented = false)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed, and thereby flushed, before the stream's
        // bytes are taken.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented }))
            WriteRecord(w, record, 0);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static T FromJson<T>(string json) where T : new()
    {
        var record = new T();
        // Boxed once so that a struct works too: SetValue changes the object it is given, and only
        // this box, cast back at the end, holds the values read. For a class it is the same
        // reference.
        object boxed = record;
        Overwrite(json, boxed);
        return (T)boxed;
    }

    /// <summary>Reads <paramref name="json"/> into an existing record, keeping fields whose keys are missing.</summary>
    public static void Overwrite(string json, object record)
    {
        // Also covers null, which would otherwise surface as a different exception type.
        if (string.IsNullOrWhiteSpace(json)) throw new PlainJsonException("the text is empty");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // Translated so that callers such as TryFromJson need to catch only one exception type
            // for bad text.
            throw new PlainJsonException($"not valid JSON: {e.Message}");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new PlainJsonException($"expected an object at the top, found {doc.RootElement.ValueKind}");
            // Fields are set as they are read, so when a later one throws, the earlier ones keep
            // their new values. The type name starts the path shown in messages.
            ReadRecord(doc.RootElement, record, record.GetType().Name);
        }
    }

    public static bool TryFromJson<T>(string json, out T record, out string error) where T : new()
    {
        try
        {
            record = FromJson<T>(json);
            error = "";
            return true;
        }
        catch (PlainJsonException e)
        {
            // A fresh record, so the caller gets defaults and no half-read values.
            record = new T();
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Reflection promises no field order; sorting by metadata token gives the declaration order
    /// within a type.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken).ToArray();

    private static void WriteRecord(Utf8JsonWriter w, object record, int depth)
    {
        if (depth > MaxDepth) throw new PlainJsonException("records nest too deeply");
        w.WriteStartObject();
        foreach (var f in FieldsOf(record.GetType()))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.FieldType, f.GetValue(record), depth);
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Chooses the form by the declared type; whatever is neither a simple value nor a list falls
    /// through to being a record.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, Type type, object? value, int depth)
    {
        if (type == typeof(string)) { w.WriteStringValue((string?)value ?? ""); return; }
        if (type == typeof(bool)) { w.WriteBooleanValue((bool)value!); return; }
        if (type.IsEnum) { w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return; }
        if (type == typeof(float)) { w.WriteNumberValue((float)value!); return; }
        if (type == typeof(double)) { w.WriteNumberValue((double)value!); return; }
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
        {
            w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            return;
        }
        if (ElementTypeOf(type) is { } element)
        {
            w.WriteStartArray();
            // A null list is written as an empty array, so it reads back as an empty list, not as
            // null.
            if (value is IEnumerable items)
                foreach (var item in items) WriteValue(w, element, item, depth + 1);
            w.WriteEndArray();
            return;
        }
        if (value is null) { w.WriteStartObject(); w.WriteEndObject(); return; }
        WriteRecord(w, value, depth + 1);
    }

    /// <summary>
    /// Names match case-sensitively, and of duplicate keys the last one counts. The field's current
    /// value is passed along so that a nested record is updated, not replaced.
    /// </summary>
    private static void ReadRecord(JsonElement obj, object record, string path)
    {
        foreach (var f in FieldsOf(record.GetType()))
        {
            if (!obj.TryGetProperty(f.Name, out var e)) continue;
            f.SetValue(record, ReadValue(e, f.FieldType, $"{path}.{f.Name}", f.GetValue(record)));
        }
    }

    private static object? ReadValue(JsonElement e, Type type, string path, object? current)
    {
        if (type == typeof(string))
        {
            // Only strings accept a JSON null; for the other types it is a mismatch.
            if (e.ValueKind == JsonValueKind.Null) return "";
            return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(path, "a string", e);
        }
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, "true or false", e),
            };
        // Numbers without a named member are accepted.
        if (type.IsEnum) return Enum.ToObject(type, ReadInteger(e, path, long.MinValue, long.MaxValue));
        if (type == typeof(int)) return (int)ReadInteger(e, path, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return ReadInteger(e, path, long.MinValue, long.MaxValue);
        if (type == typeof(short)) return (short)ReadInteger(e, path, short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)ReadInteger(e, path, byte.MinValue, byte.MaxValue);
        // The finite check rejects numbers too large for a float, such as 1e40, which can parse as
        // infinity.
        if (type == typeof(float))
            return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Mismatch(path, "a number", e);
        if (type == typeof(double))
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) && double.IsFinite(d) ? d : throw Mismatch(path, "a number", e);
        if (ElementTypeOf(type) is { } element) return ReadList(e, type, element, path);
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", e);
        // Reusing the existing object keeps its fields whose keys are missing; a nested struct
        // arrives as a boxed copy, which ReadRecord then stores back.
        var nested = current ?? CreateInstance(type, path);
        ReadRecord(e, nested, path);
        return nested;
    }

    /// <summary>
    /// Lists are replaced whole, never merged: each element is read with no current value. The
    /// elements gather in a List first, then are copied if the field is an array.
    /// </summary>
    private static object ReadList(JsonElement e, Type type, Type element, string path)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            list.Add(ReadValue(item, element, $"{path}[{i}]", null));
            i++;
        }
        if (!type.IsArray) return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// For a byte field, 300 parses but exceeds 255 and throws, as does 1.5, which is no integer.
    /// </summary>
    private static long ReadInteger(JsonElement e, string path, long min, long max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "an integer", e);
        if (e.TryGetInt64(out var v) && v >= min && v <= max) return v;
        throw new PlainJsonException($"{path}: {Shorten(e.GetRawText())} is not an integer in range");
    }

    /// <summary>
    /// Null means not a list; other collection types are therefore handled as records.
    /// </summary>
    private static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    private static object CreateInstance(Type type, string path)
    {
        try
        {
            return Activator.CreateInstance(type)!;
        }
        catch (MissingMethodException)
        {
            throw new PlainJsonException($"{path}: {type.Name} has no parameterless constructor");
        }
    }

    private static PlainJsonException Mismatch(string path, string expected, JsonElement e) =>
        new($"{path}: expected {expected}, found {e.ValueKind.ToString().ToLowerInvariant()} {Shorten(e.GetRawText())}");

    /// <summary>
    /// Keeps long input out of messages: 100 characters become the first 40 plus three dots.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
