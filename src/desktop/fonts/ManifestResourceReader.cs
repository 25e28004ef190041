/*
 * Looks a resource up by name in the assembly's metadata, then follows its offset into the
 * resource directory named by the CLI header and copies out the length-prefixed bytes found there.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// Reads a manifest resource straight out of a .NET assembly image, so the assembly's code is
/// never loaded into the process.
/// </summary>
internal static class ManifestResourceReader
{
    public static byte[] Read(byte[] assemblyImage, string resourceName)
    {
        using var pe = new PEReader(new MemoryStream(assemblyImage, writable: false));
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!metadata.StringComparer.Equals(resource.Name, resourceName))
                continue;
            // A nil implementation means the bytes are in this image; otherwise the offset would
            // refer to another file or assembly.
            if (!resource.Implementation.IsNil)
                throw new InvalidDataException($"resource '{resourceName}' lives outside the assembly image");
            return ReadEmbedded(pe, resource.Offset);
        }

        throw new InvalidDataException($"the assembly has no resource named '{resourceName}'");
    }

    private static byte[] ReadEmbedded(PEReader pe, long offset)
    {
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory
            ?? throw new InvalidDataException("the image is not a .NET assembly");
        var section = pe.GetSectionData(directory.RelativeVirtualAddress);
        // The sum is a long, so it cannot wrap for a metadata offset, and passing the check makes
        // the int casts below lossless.
        if (offset < 0 || offset + 4 > section.Length)
            throw new InvalidDataException("resource offset lies outside the resource directory");
        var reader = section.GetReader((int)offset, section.Length - (int)offset);
        // The int32 prefix excludes itself: at offset 16 with length 10, bytes 20 to 29 are
        // returned.
        var length = reader.ReadInt32();
        if (length < 0 || length > reader.RemainingBytes)
            throw new InvalidDataException("resource length runs past the resource directory");
        return reader.ReadBytes(length);
    }
}
