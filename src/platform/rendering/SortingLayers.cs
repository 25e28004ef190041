namespace Lifeline.Platform.Rendering;

/// <summary>
/// The named sorting layers, back to front. A renderer on a later layer is always drawn over one on an
/// earlier layer, whatever their sorting orders.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Rope = "Rope";
    public const string People = "People";
    public const string Hazards = "Hazards";
    public const string Effects = "Effects";
    public const string Foreground = "Foreground";

    private static readonly string[] Names = [Background, Default, Rope, People, Hazards, Effects, Foreground];

    /// <summary>The layers from back to front.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>The position of <paramref name="name"/> from the back (0); throws for a name that is not a layer.</summary>
    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        if (index < 0) throw new ArgumentException($"'{name}' is not a sorting layer (layers: {string.Join(", ", Names)})", nameof(name));
        return index;
    }
}
