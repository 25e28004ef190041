namespace Lifeline.Game.Level.Difficulty;

/// <summary>The kinds of player the difficulty meter sends at a step.</summary>
public enum PlayerKind
{
    /// <summary>Plans a drag round the obstacles and the bombs, lets the hook settle, sends people in short bursts with pauses.</summary>
    Careful,

    /// <summary>Plans round the obstacles only, drags fast and holds long.</summary>
    Hasty,

    /// <summary>Plans round the obstacles only, lets go the moment the rope is hooked and holds until everyone is out.</summary>
    Careless,
}
