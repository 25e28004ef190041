using Lifeline.Platform.Json;

namespace Lifeline.Game.Editor;

/// <summary>A deep copy of one entry of a step's lists, made through the records' own JSON form.</summary>
public static class StepItemCopy
{
    public static object Of(object record)
    {
        var copy = Activator.CreateInstance(record.GetType())!;
        PlainJson.Overwrite(PlainJson.ToJson(record), copy);
        return copy;
    }
}
