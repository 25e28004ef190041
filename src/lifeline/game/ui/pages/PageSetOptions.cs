namespace Lifeline.Game.UI.Pages;

/// <summary>How <see cref="PageSetBuilder"/> builds the pages.</summary>
public sealed record PageSetOptions
{
    /// <summary>Sort order of the pages' canvas; higher canvases draw over lower ones and take the pointer first.</summary>
    public int CanvasSortOrder { get; init; } = 10;

    /// <summary>Whether pages name music tracks (the menu track on the home page, the play track on the play pages).</summary>
    public bool Soundtracks { get; init; } = true;

    /// <summary>The store address the page manager's <c>OpenStore</c> opens; a setting, empty when unknown.</summary>
    public string StoreUrl { get; init; } = "";

    /// <summary>Lets the start button show the game page by itself, for scenes without a level flow to start play.</summary>
    public bool StartButtonShowsGamePage { get; init; }
}
