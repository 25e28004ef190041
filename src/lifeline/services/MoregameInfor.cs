namespace Lifeline.Services;

/// <summary>One promoted game, in the engine's JSON form for plain records.</summary>
public sealed class MoregameInfor
{
    public string GameName = "";

    /// <summary>Web address of the icon picture.</summary>
    public string IconLink = "";

    /// <summary>The game's package name, or its full store app-page link.</summary>
    public string GameLink = "";

    /// <summary>Web address of the full-screen picture; may be empty.</summary>
    public string FullLink = "";

    /// <summary>Candidate for the featured slot.</summary>
    public bool Feature;
}
