namespace Lifeline.Services;

/// <summary>Parses a published spreadsheet table given as CSV without quoting: every comma separates cells.</summary>
public static class SheetTable
{
    /// <summary>The rows up to (not including) the first line whose first cell is empty; carriage returns are dropped.</summary>
    public static List<List<string>> Parse(string? text)
    {
        var rows = new List<List<string>>();
        foreach (var line in (text ?? "").Replace("\r", "").Split('\n'))
        {
            var cells = line.Split(',');
            if (cells[0].Length == 0) break;
            rows.Add(cells.ToList());
        }
        return rows;
    }
}
