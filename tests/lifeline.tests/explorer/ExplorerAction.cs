using System.Globalization;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// One action of a random player, in canvas pixels and frames. <see cref="ToString"/> writes it as the C#
/// expression that makes it, so a shrunk list of actions can be pasted into a regression fact.
/// </summary>
public sealed record ExplorerAction(ExplorerActionKind Kind, int X = 0, int Y = 0, int Frames = 0, string Widget = "")
{
    public static ExplorerAction Tap(int x, int y) => new(ExplorerActionKind.Tap, x, y);
    public static ExplorerAction TapWidget(string name) => new(ExplorerActionKind.TapWidget, Widget: name);
    public static ExplorerAction DragHook(int toX, int toY, int frames) => new(ExplorerActionKind.DragHook, toX, toY, frames);
    public static ExplorerAction Hold(int x, int y, int frames) => new(ExplorerActionKind.Hold, x, y, frames);
    public static ExplorerAction Wait(int frames) => new(ExplorerActionKind.Wait, Frames: frames);
    public static ExplorerAction DoubleTap(int x, int y) => new(ExplorerActionKind.DoubleTap, x, y);
    public static ExplorerAction Back() => new(ExplorerActionKind.Back);
    public static ExplorerAction Solution() => new(ExplorerActionKind.Solution);
    public static ExplorerAction Careless() => new(ExplorerActionKind.Careless);

    public override string ToString()
    {
        var args = Kind switch
        {
            ExplorerActionKind.Tap or ExplorerActionKind.DoubleTap => Join(X, Y),
            ExplorerActionKind.TapWidget => $"\"{Widget}\"",
            ExplorerActionKind.DragHook or ExplorerActionKind.Hold => Join(X, Y, Frames),
            ExplorerActionKind.Wait => Join(Frames),
            _ => "",
        };
        return $"A.{Kind}({args})";
    }

    private static string Join(params int[] values) => string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
