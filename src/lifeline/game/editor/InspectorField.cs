namespace Lifeline.Game.Editor;

/// <summary>One setting the inspector shows: its name, its value as text, and a step down (-1) or up (+1).</summary>
public sealed record InspectorField(string Name, Func<string> Value, Action<int> Adjust);
