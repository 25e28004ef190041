namespace Lifeline.Platform.Storage;

/// <summary>Keeps a path named by a settings file inside the data folder, links followed.</summary>
public static class DataFolderPath
{
    /// <summary>True when <paramref name="path"/>, and whatever a link there points to, lies inside <paramref name="folder"/>.</summary>
    public static bool IsInside(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(root, StringComparison.Ordinal)) return false;
        try
        {
            var target = File.Exists(full) ? File.ResolveLinkTarget(full, returnFinalTarget: true) : null;
            return target is null || Path.GetFullPath(target.FullName).StartsWith(root, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
