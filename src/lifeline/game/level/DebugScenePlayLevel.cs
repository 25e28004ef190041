using System.Globalization;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Level;

/// <summary>The debug level picker: stores the typed number as the current level.</summary>
public sealed class DebugScenePlayLevel : Component
{
    /// <summary>The text of the picker's input field.</summary>
    public string inputText = "";

    public void PlayLevel()
    {
        Log.Info(inputText);
        if (!int.TryParse(inputText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)) return;
        GameData.CurrentLevel = level;
    }
}
