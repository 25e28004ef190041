using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Editor;

/// <summary>
/// The level editor as the host runs it: the editor's own engine with its canvas, or, while a play runs, the play's
/// engine, which gets the window's input and draws the whole canvas as the game would.
/// </summary>
public sealed class EditorApp : IHostedApp, IDisposable
{
    private readonly Engine _engine;
    private readonly EditorScreen _screen;

    /// <param name="difficulty">The difficulty meter's figure for a step, shown beside the view; null until the game has a meter.</param>
    /// <param name="unsavedDirectory">Where changes not saved when the window closes are kept.</param>
    public EditorApp(StepDocument document, Func<StepLayout, string?>? difficulty = null, string? unsavedDirectory = null)
    {
        _engine = new Engine(1).MakeCurrent();
        EngineSetup.AddSystems(_engine);
        Session = new EditorSession(document, difficulty, unsavedDirectory);
        _screen = new EditorScreen(_engine, Session);
        _screen.Refresh();
    }

    public EditorSession Session { get; }

    /// <summary>The editor's own engine, which holds its canvas (not the play's).</summary>
    public Engine Engine => _engine;
    public int TargetFrameRate => 60;
    public bool QuitRequested => false;

    public void Tick(double realSeconds, HostInput input)
    {
        if (Session.Play is not null)
        {
            Session.TickPlay(input);
            if (Session.Play is null) _engine.MakeCurrent();
            return;
        }
        EditorKeys.Apply(input, Session);
        if (Session.Play is not null) return;
        _engine.Tick(realSeconds, input);
        _screen.Refresh();
    }

    public void Render(IDrawSurface surface)
    {
        if (Session.Play is { } play) play.Render(surface);
        else _engine.Render(surface);
    }

    public void SetApplicationPaused(bool paused) => _engine.BroadcastApplicationPause(paused);

    public void Dispose()
    {
        Session.Dispose();
        _engine.Dispose();
    }
}
