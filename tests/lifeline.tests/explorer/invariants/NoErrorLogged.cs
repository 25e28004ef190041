/*
 * Listens to the log from construction until Dispose, and once an error line arrives fails that
 * check and all later ones.
 */
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>The debug log gets no error line.</summary>
public sealed class NoErrorLogged : IExplorerInvariant, IDisposable
{
    private readonly IDisposable _listener;
    private string? _error;

    public NoErrorLogged() => _listener = Log.AddListener((level, message) =>
    {
        // Only the first error is kept, as the likeliest cause.
        if (level == LogLevel.Error) _error ??= message;
    });

    public string Name => "no error line in the log";

    public string? Check(ExplorerFrame frame) => _error is { } error ? "logged: " + error.Split('\n')[0] : null;

    public void Dispose() => _listener.Dispose();
}
