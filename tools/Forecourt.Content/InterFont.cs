/*
 * Extracts font files from an assembly that is embedded as the resource "InterPackage", reading it
 * as data without loading it as code. ReadArchive finds the package's resource archive through the
 * assembly's metadata, and Read walks the archive's index to the wanted file. Typeface builds the
 * medium weight on first use and keeps it.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Forecourt.Content;

/// <summary>The game's typeface, taken out of the package that distributes it.</summary>
internal static class InterFont
{
    public const string Medium = "Inter-Medium.ttf";
    public const string Bold = "Inter-Bold.ttf";

    public static SKTypeface Typeface => field ??= SKTypeface.FromData(SKData.CreateCopy(Read(Medium)));

    /// <summary>The package's archive is an index of paths, offsets and sizes, followed by the files.</summary>
    public static byte[] Read(string fileName)
    {
        var archive = ReadArchive();
        using var index = new BinaryReader(new MemoryStream(archive));
        // The index begins with its own length, which leaves out those four bytes. With a length
        // of 1000 the files start at 1004, and the offsets in the index count from there.
        var filesStart = sizeof(int) + index.ReadInt32();
        index.BaseStream.Position += sizeof(int); // The format's version.
        for (var remaining = index.ReadInt32(); remaining > 0; remaining--)
        {
            // The three reads run from left to right and must follow the stored order. Skipping
            // one would misplace the reader for the following entries.
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (Path.GetFileName(path) == fileName)
                return archive.AsSpan(filesStart + offset, size).ToArray();
        }

        throw new FileNotFoundException("The font package lacks a font.", fileName);
    }

    private static byte[] ReadArchive()
    {
        using var assembly = new PEReader(typeof(InterFont).Assembly.GetManifestResourceStream("InterPackage")!);
        var metadata = assembly.GetMetadataReader();
        // Single throws unless the package has exactly one such resource.
        var archive = metadata.ManifestResources.Select(metadata.GetManifestResource)
            .Single(resource => metadata.GetString(resource.Name) == "!AvaloniaResources");
        // The metadata gives an offset within the resources directory, so the directory's own
        // address is added. The data there starts with its length, which the inner ReadInt32
        // consumes before the bytes are read.
        var resources = assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        var reader = assembly.GetSectionData(resources + (int)archive.Offset).GetReader();
        return reader.ReadBytes(reader.ReadInt32());
    }
}
