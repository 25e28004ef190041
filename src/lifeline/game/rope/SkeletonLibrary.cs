using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// The skeleton files the game ships, each read and checked once per process and then shared by every
/// person, death piece and gallery figure made from it.
/// </summary>
public static class SkeletonLibrary
{
    private static readonly Dictionary<string, SkeletonData> Loaded = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The content folder shipped beside the game; the app may point it elsewhere before the first load.</summary>
    public static string ContentDirectory
    {
        get => GameSession.Current.ContentDirectory;
        set => GameSession.Current.ContentDirectory = value;
    }

    public static string PersonPath => Path.Combine(ContentDirectory, "skeletons", "person.json");

    /// <summary>The rescued person's skeleton with its 36 skins and every animation.</summary>
    public static SkeletonData Person => Load(PersonPath);

    /// <summary>
    /// The skeleton at <paramref name="path"/>, read on first request. A missing file throws
    /// <see cref="FileNotFoundException"/> naming the path; a broken one throws <see cref="SkeletonDataException"/>.
    /// </summary>
    public static SkeletonData Load(string path)
    {
        var full = Path.GetFullPath(path);
        lock (Gate)
        {
            if (Loaded.TryGetValue(full, out var data)) return data;
            if (!File.Exists(full))
                throw new FileNotFoundException(
                    $"skeleton file '{full}' is missing; the game's content folder (content/skeletons) must ship beside it", full);
            data = SkeletonJson.Load(full);
            Loaded.Add(full, data);
            return data;
        }
    }
}
