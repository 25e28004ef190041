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

    public static string PersonPath => PersonPathIn(ContentDirectory);

    /// <summary>The rescued person's skeleton with its 36 skins and every animation.</summary>
    public static SkeletonData Person => Load(PersonPath);

    /// <summary>
    /// Starts reading the person's skeleton from <paramref name="contentDirectory"/> on another core, so the first
    /// step finds it read instead of reading it on the way to its first frame. A request made meanwhile waits for
    /// that read; a file that cannot be read is left for the first request to report, as it would without this.
    /// </summary>
    public static void StartLoadingPerson(string contentDirectory)
    {
        var path = PersonPathIn(contentDirectory);
        _ = Task.Run(() =>
        {
            try
            {
                Load(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or SkeletonDataException)
            {
                // Nothing is cached, so the first request reads the file again and says what is wrong.
            }
        });
    }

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

    private static string PersonPathIn(string contentDirectory) => Path.Combine(contentDirectory, "skeletons", "person.json");
}
