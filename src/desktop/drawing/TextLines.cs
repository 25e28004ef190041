namespace Lifeline.Desktop.Drawing;

/// <summary>
/// The lines of a text, for drawing and measuring each frame without splitting it: one-line text (nearly all of
/// it) is handed out as it stands, and only the lines of a longer text are cut out as strings.
/// </summary>
internal readonly struct TextLines(string text)
{
    public Enumerator GetEnumerator() => new(text);

    public struct Enumerator(string text)
    {
        private int _next;

        public string Current { get; private set; } = "";

        public bool MoveNext()
        {
            if (_next > text.Length) return false;
            var end = text.IndexOf('\n', _next);
            if (end < 0) end = text.Length;
            Current = _next == 0 && end == text.Length ? text : text[_next..end];
            _next = end + 1;
            return true;
        }
    }
}
