/*
 * Inspects the finished archives as files, without running the programs in them. The Windows and
 * macOS tests unpack their archive through the shared ReleaseBuild, read binary headers with
 * NativeBinary, look for the icon's bytes and end with the same content check. The macOS test
 * takes the program and icon names from Info.plist, so the plist is checked against the files it
 * points to. A last test compares the release folder's whole listing with the four expected
 * archives.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Xml;
using System.Xml.Linq;
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The Windows and macOS archives cannot run here, so they are checked for what a player's system
/// reads of them: the program's header and architecture, the native libraries for that system, the
/// bundle's Info.plist, the icon, the content.
/// </summary>
[Collection(ReleaseCollection.Name)]
public sealed class ReleaseStructureTests(ReleaseBuild release)
{
    [Fact]
    public void The_windows_game_is_a_64_bit_windowed_program_with_the_game_s_icon_its_native_libraries_and_content()
    {
        var game = Path.Combine(release.Unpacked("win-x64"), $"two-rooms-{release.Version}");
        var program = Path.Combine(game, "TwoRooms.exe");

        Assert.Equal((Machine.Amd64, Subsystem.WindowsGui, true), NativeBinary.Pe(program));
        // The icon is found only if its PNG is stored byte for byte in the program, neither
        // recompressed nor redrawn.
        Assert.True(Contains(File.ReadAllBytes(program), File.ReadAllBytes(Path.Combine(HostRun.ContentFolder, "icon", "two-rooms-256.png"))),
            "TwoRooms.exe does not carry the game's icon");
        foreach (var library in (string[])["SDL2.dll", "openal.dll", "libSkiaSharp.dll", "coreclr.dll", "hostfxr.dll"])
        {
            Assert.Equal(Machine.Amd64, NativeBinary.Pe(Path.Combine(game, library)).Machine);
        }

        HasTheContent(game);
    }

    [Theory]
    [InlineData("osx-x64", NativeBinary.MachOX64)]
    [InlineData("osx-arm64", NativeBinary.MachOArm64)]
    public void The_mac_bundle_names_its_program_version_and_icon_and_holds_code_for_its_architecture(string runtimeIdentifier, int architecture)
    {
        var contents = Path.Combine(release.Unpacked(runtimeIdentifier), "Two Rooms.app", "Contents");
        var plist = InfoPlist(Path.Combine(contents, "Info.plist"));

        Assert.Equal("org.tworooms.TwoRooms", plist["CFBundleIdentifier"]);
        Assert.Equal(release.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal(release.Version, plist["CFBundleVersion"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("Two Rooms", plist["CFBundleName"]);
        var program = Path.Combine(contents, "MacOS", plist["CFBundleExecutable"]);
        // The program must hold exactly this one architecture. The libraries below need only
        // include it, so a universal one passes.
        Assert.Equal([architecture], NativeBinary.MachOArchitectures(program));
        foreach (var library in (string[])["libSDL2-2.0.0.dylib", "libopenal.dylib", "libSkiaSharp.dylib", "libcoreclr.dylib", "libSystem.Native.dylib"])
        {
            Assert.Contains(architecture, NativeBinary.MachOArchitectures(Path.Combine(contents, "MacOS", library)));
        }

        // Apple silicon loads no unsigned code: every arm64 slice carries at least an ad-hoc signature.
        var unsigned = Directory.GetFiles(Path.Combine(contents, "MacOS"))
            .SelectMany(file => NativeBinary.MachOSlices(file).Where(s => s.Cpu == NativeBinary.MachOArm64 && !s.Signed).Select(_ => Path.GetFileName(file)));
        // The file names are collected rather than a count, so a failure shows which files lack a
        // signature.
        Assert.Empty(unsigned);

        var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"]));
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        // An .icns file starts with four magic bytes followed by its total length in big-endian
        // order. A mismatch means a truncated file or a wrong header.
        Assert.Equal(icon.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        Assert.True(Contains(icon, File.ReadAllBytes(Path.Combine(HostRun.ContentFolder, "icon", "two-rooms-512.png"))), "the .icns lacks the 512 pixel icon");
        HasTheContent(Path.Combine(contents, "MacOS"));

        // unzip and Finder give the program the mode the archive records.
        using var zip = ZipFile.OpenRead(release.Archive(runtimeIdentifier));
        // The upper 16 bits of the attributes hold the Unix mode, and the mask keeps its nine
        // permission bits. For example, 0x81ED becomes 0x1ED, which is octal 755 and includes the
        // owner's execute bit.
        var mode = (UnixFileMode)((zip.GetEntry($"Two Rooms.app/Contents/MacOS/{plist["CFBundleExecutable"]}")!.ExternalAttributes >> 16) & 0x1FF);
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute), $"the program's mode is {mode}");
    }

    [Fact]
    public void Every_archive_carries_the_version_in_its_name_and_none_is_left_half_written()
    {
        // The complete listing is compared, so a leftover partial file fails the test just as a
        // missing archive does.
        var files = Directory.GetFiles(release.Folder).Select(Path.GetFileName).Order().ToArray();

        Assert.Equal(
            new[] { "linux-x64.tar.gz", "osx-arm64.zip", "osx-x64.zip", "win-x64.zip" }.Select(suffix => $"two-rooms-{release.Version}-{suffix}"),
            files);
    }

    /// <summary>The keys and string values of an Info.plist's top dictionary, read as the strict XML it must be (its DTD is not fetched).</summary>
    private static Dictionary<string, string> InfoPlist(string file)
    {
        // The reader's default is to reject a document type declaration, which property lists
        // usually carry. Ignore lets it pass, and the null resolver prevents outside lookups.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        var dict = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToList();
        // Keys and values are siblings, so each key is paired with the element after it, and the
        // range stops one short to keep i + 1 valid. The sequence key, string, key, true yields
        // one entry, because the second value is not a string.
        return Enumerable.Range(0, dict.Count - 1)
            .Where(i => dict[i].Name == "key" && dict[i + 1].Name == "string")
            .ToDictionary(i => dict[i].Value, i => dict[i + 1].Value);
    }

    private static void HasTheContent(string folder)
    {
        // The title picture is checked by its exact path, scenes and music only for having at
        // least one file.
        Assert.True(File.Exists(Path.Combine(folder, "content", "pictures", "Title", "Opening.png")), $"no title picture under {folder}");
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "content", "scenes"), "*.yaml"));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "content", "sounds", "BGM")));
    }

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
