namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Skeleton data that cannot be used: broken JSON, a reference to something that does not exist, a bad number
/// or a duplicate name. The message names the file, the element and what is wrong.
/// </summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string fileName, string element, string problem, Exception? inner = null)
        : base($"{fileName}: {element}: {problem}", inner)
    {
        FileName = fileName;
        Element = element;
        Problem = problem;
    }

    /// <summary>The file (or source name) the data came from.</summary>
    public string FileName { get; }

    /// <summary>The element at fault, such as "bone 'hip'" or "animation 'Idle' bone 'head' rotate key 2".</summary>
    public string Element { get; }

    public string Problem { get; }
}
