using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Lifeline.Game.Editor;

/// <summary>
/// Writes a designer-data record the way the level files are laid out (two-space indent, "key": value, a final
/// newline). A record that was read from a file is written against that file's document: the keys it held keep
/// their order, and a number whose value did not change keeps its spelling ("1.0" stays "1.0"), so a step that was
/// edited and changed back writes the same bytes it was read from.
/// </summary>
public static class ShippedJson
{
    /// <summary>Records whose keys depend on their kind (an obstacle's shape, a hazard's kind, a move's action).</summary>
    private static readonly HashSet<Type> SparseRecords =
        [typeof(Level.Layout.ObstacleLayout), typeof(Level.Layout.HazardLayout), typeof(Level.Layout.SolutionAction)];

    public static string Write(object record, JsonNode? template)
    {
        var text = new StringBuilder();
        WriteValue(text, record, template, 0);
        return text.Append('\n').ToString();
    }

    /// <summary>The document of a file's text, or null when it is not JSON (then nothing is kept from it).</summary>
    public static JsonNode? TryParse(string? text)
    {
        if (text is null) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static void WriteValue(StringBuilder text, object? value, JsonNode? template, int depth)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string s:
                WriteString(text, s);
                return;
            case bool b:
                text.Append(b ? "true" : "false");
                return;
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                return;
            case Enum e:
                text.Append(Convert.ToInt32(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                return;
            case float f:
                text.Append(NumberText(f, template));
                return;
            case System.Collections.IEnumerable list:
                WriteList(text, list, template as JsonArray, depth);
                return;
            default:
                WriteRecord(text, value, template as JsonObject, depth);
                return;
        }
    }

    private static void WriteList(StringBuilder text, System.Collections.IEnumerable list, JsonArray? template, int depth)
    {
        var items = list.Cast<object?>().ToList();
        if (items.Count == 0)
        {
            text.Append("[]");
            return;
        }
        text.Append('[');
        for (var i = 0; i < items.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n").Append(' ', (depth + 1) * 2);
            WriteValue(text, items[i], template is not null && i < template.Count ? template[i] : null, depth + 1);
        }
        text.Append('\n').Append(' ', depth * 2).Append(']');
    }

    private static void WriteRecord(StringBuilder text, object record, JsonObject? template, int depth)
    {
        var fields = KeysOf(record, template);
        if (fields.Count == 0)
        {
            text.Append("{}");
            return;
        }
        text.Append('{');
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            text.Append(i == 0 ? "\n" : ",\n").Append(' ', (depth + 1) * 2);
            WriteString(text, field.Name);
            text.Append(": ");
            WriteValue(text, field.GetValue(record), template?[field.Name], depth + 1);
        }
        text.Append('\n').Append(' ', depth * 2).Append('}');
    }

    /// <summary>The template's keys first, in its order; then, for a sparse record, what differs from a fresh one.</summary>
    private static List<FieldInfo> KeysOf(object record, JsonObject? template)
    {
        var type = record.GetType();
        var declared = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToList();
        var keys = new List<FieldInfo>();
        if (template is not null)
            foreach (var (name, _) in template)
                if (declared.FirstOrDefault(f => f.Name == name) is { } field) keys.Add(field);
        if (!SparseRecords.Contains(type))
        {
            keys.AddRange(declared.Where(f => !keys.Contains(f)));
            return keys;
        }
        var fresh = Activator.CreateInstance(type)!;
        for (var i = 0; i < declared.Count; i++)
        {
            var field = declared[i];
            // The first field names the record's kind and is always written.
            if (!keys.Contains(field) && (i == 0 || !SameValue(field.GetValue(record), field.GetValue(fresh)))) keys.Add(field);
        }
        return keys;
    }

    private static bool SameValue(object? a, object? b)
    {
        if (a is System.Collections.ICollection ca && b is System.Collections.ICollection cb) return ca.Count == 0 && cb.Count == 0;
        return Equals(a, b);
    }

    private static string NumberText(float value, JsonNode? template)
    {
        if (template is JsonValue number && number.TryGetValue<double>(out var was) && (float)was == value) return number.ToJsonString();
        if (value == 0f) return "0";
        return value.ToString(CultureInfo.InvariantCulture);
    }

    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < 0x20 || c > 0x7e) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
