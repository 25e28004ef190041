using System.Reflection;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// The Inter font files, taken from the Avalonia.Fonts.Inter package assembly that the game
/// carries as an embedded resource (see the project file).
/// </summary>
public static class InterFontFiles
{
    internal const string PackageResourceName = "Lifeline.Fonts.Inter.dll";
    private const string BundleResourceName = "!AvaloniaResources";

    private static readonly Lazy<AvaloniaResourceBlob> Bundle = new(LoadBundle);

    /// <summary>The TrueType bytes of one weight.</summary>
    public static ReadOnlyMemory<byte> Get(FontWeight weight) => Bundle.Value.Get(PathOf(weight));

    internal static AvaloniaResourceBlob LoadBundle()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(PackageResourceName)
            ?? throw new InvalidOperationException($"the font package resource '{PackageResourceName}' is missing from the build");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return AvaloniaResourceBlob.Parse(ManifestResourceReader.Read(copy.ToArray(), BundleResourceName));
    }

    internal static string PathOf(FontWeight weight) => weight switch
    {
        FontWeight.Regular => "/Assets/Inter-Regular.ttf",
        FontWeight.SemiBold => "/Assets/Inter-SemiBold.ttf",
        FontWeight.Bold => "/Assets/Inter-Bold.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(weight), weight, "no Inter file for this weight"),
    };
}
