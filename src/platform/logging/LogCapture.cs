namespace Lifeline.Platform.Logging;

/// <summary>Collects log lines while alive; for tests and for the soak run's "no error line" check.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable _subscription;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture() => _subscription = Log.AddListener((level, message) =>
    {
        lock (_lines) _lines.Add((level, message));
    });

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => _subscription.Dispose();
}
