using Lifeline.Platform.Json;

namespace Lifeline.Game.Editor;

/// <summary>Deep copies of designer records (a step, one entry of its lists, the levels list), made through their JSON form.</summary>
public static class RecordCopy
{
    public static object Of(object record)
    {
        var copy = Activator.CreateInstance(record.GetType())!;
        PlainJson.Overwrite(PlainJson.ToJson(record), copy);
        return copy;
    }

    public static T Of<T>(T record) where T : class, new() => (T)Of((object)record);
}
