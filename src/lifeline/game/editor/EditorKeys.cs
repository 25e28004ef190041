using Lifeline.Platform;
using Lifeline.Platform.Input;

namespace Lifeline.Game.Editor;

/// <summary>
/// The editor's keys: Delete, Ctrl+D duplicate, Ctrl+Z undo, Ctrl+Shift+Z redo, arrows
/// nudge by a grid step, Q and E turn, - and = shrink and grow, G the grid, P play, K keep the won play, Ctrl+S save.
/// </summary>
public static class EditorKeys
{
    public static void Apply(HostInput input, EditorSession session)
    {
        var down = input.KeysDown;
        if (down == Keys.None) return;
        var held = input.KeysHeld | down;
        var control = (held & Keys.Control) != 0;
        var shift = (held & Keys.Shift) != 0;
        bool Pressed(Keys key) => (down & key) != 0;

        if (control)
        {
            if (Pressed(Keys.Z) && shift) session.Redo();
            else if (Pressed(Keys.Z)) session.Undo();
            if (Pressed(Keys.D)) session.Duplicate();
            if (Pressed(Keys.S)) session.Save();
            return;
        }
        if (Pressed(Keys.Delete)) session.Delete();
        if (Pressed(Keys.Left)) session.Nudge(-1, 0);
        if (Pressed(Keys.Right)) session.Nudge(1, 0);
        if (Pressed(Keys.Up)) session.Nudge(0, 1);
        if (Pressed(Keys.Down)) session.Nudge(0, -1);
        if (Pressed(Keys.Q)) session.Rotate(1);
        if (Pressed(Keys.E)) session.Rotate(-1);
        if (Pressed(Keys.Minus)) session.Scale(-1);
        if (Pressed(Keys.Equal)) session.Scale(1);
        if (Pressed(Keys.G)) session.ToggleSnap();
        if (Pressed(Keys.P)) session.StartPlay();
        if (Pressed(Keys.K)) session.KeepPlay();
        if (Pressed(Keys.F)) session.MeasureDifficulty();
    }
}
