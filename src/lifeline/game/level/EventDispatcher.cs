using Lifeline.Game;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace GameTool;

/// <summary>
/// The running game's event bus: callbacks by <see cref="EventID"/>, called synchronously in registration
/// order. A key is present only while its list holds a callback. A listener that throws is logged and dropped.
/// </summary>
public static class EventDispatcher
{
    private static Dictionary<EventID, List<Action<Component?, object?>>> _listenersDict => GameSession.Current.EventListeners;

    /// <summary>Number of callbacks registered under <paramref name="eventID"/> (0 when the key is absent).</summary>
    public static int ListenerCount(EventID eventID) => _listenersDict.TryGetValue(eventID, out var list) ? list.Count : 0;

    public static bool HasEntry(EventID eventID) => _listenersDict.ContainsKey(eventID);

    public static void RegisterListener(EventID eventID, Action<Component?, object?> callback)
    {
        if (_listenersDict.TryGetValue(eventID, out var list))
        {
            list.Add(callback);
            return;
        }
        _listenersDict.Add(eventID, new List<Action<Component?, object?>> { callback });
    }

    public static void RemoveListener(EventID eventID, Action<Component?, object?> callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            Log.Warning($"RemoveListener, event : {eventID}, no listener found");
            return;
        }
        if (!list.Remove(callback)) return;
        if (list.Count == 0) _listenersDict.Remove(eventID);
    }

    public static void PostEvent(EventID eventID, Component? sender, object? param)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            // Some events are posted on every death with nobody listening: the line is only built while the log is on.
            if (Log.Enabled) Log.Warning($"PostEvent, event : {eventID}, no listener for this event");
            return;
        }
        var n = list.Count;
        // The pass is bounded by the count taken now; a listener that removes callbacks shrinks the list,
        // so the position is checked against the live count too.
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var callback = list[i];
            try
            {
                callback(sender, param);
            }
            catch (Exception e)
            {
                Log.Warning($"Error when PostEvent : {eventID}, message : {e.Message}");
                if (i < list.Count && list[i] == callback) list.RemoveAt(i);
                else list.Remove(callback);
                if (list.Count == 0 && _listenersDict.TryGetValue(eventID, out var current) && current == list)
                    _listenersDict.Remove(eventID);
                i--;
                n--;
            }
        }
    }

    public static void ClearAllListener() => _listenersDict.Clear();
}
