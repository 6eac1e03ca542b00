/*
 * Tests the picture store over a temporary folder of files that hold just enough PNG to be
 * measured. Loads go from a path through the store to a folder source, which finds the file and
 * reads its size; a subclass of that source counts loads and releases, so that sharing can be
 * seen. The rest covers path spelling, failed loads and their log texts, folder order, trimmed
 * pictures and picture sets. The header writer and the counting source also serve the picture
 * lifetime tests.
 */
using System.Buffers.Binary;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tworooms-pictures-").FullName;
    private readonly Log log = new();
    private readonly ResourceStore store;

    public ResourceTests()
    {
        foreach (var name in new[] { "a", "B", "A10", "A9", "_c" })
        {
            // Widths follow the name's length, so a picture can be told by its size: "a" is 101
            // wide and "A10" is 103.
            WritePngHeader(Path.Combine(root, "pictures", "Home", "Elements", name + ".png"), 100 + name.Length, 50);
        }

        // A file that is no picture by its extension, which a folder load has to leave out, and
        // below it one that is a PNG by name only.
        File.WriteAllText(Path.Combine(root, "pictures", "Home", "Elements", "notes.txt"), "not a picture");
        File.WriteAllText(Path.Combine(root, "pictures", "Home", "Broken.png"), "not a png either");
        store = new ResourceStore(new FolderPictureSource(Path.Combine(root, "pictures")), log);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_picture_loads_by_a_path_with_backslashes_and_slashes()
    {
        var picture = store.Load(@"Home\Elements/A10");
        Assert.NotNull(picture);
        Assert.Equal((103, 50), (picture.Width, picture.Height));
        // Path keeps the spelling the caller used, though both kinds of slash find the same file.
        Assert.Equal(@"Home\Elements/A10", picture.Path);
    }

    /// <summary>
    /// The cases are a missing file, a missing folder, a file without a PNG header, a path that
    /// climbs with ".." although the file it would reach exists, and an empty path.
    /// </summary>
    [Theory]
    [InlineData(@"Home\Elements/Missing")]
    [InlineData("Nowhere/At/All")]
    [InlineData("Home/Broken")]
    [InlineData(@"Home\Elements/../Elements/a")]
    [InlineData("")]
    public void A_missing_or_unreadable_picture_is_none(string path)
    {
        Assert.Null(store.Load(path));
        Assert.Equal(0, store.LivePictures);
    }

    [Fact]
    public void A_missing_or_unreadable_picture_is_reported_once_per_path()
    {
        store.Load(@"Home\Elements/Missing");
        store.Load(@"Home\Elements/Missing");
        store.Load("Home/Broken");
        store.Load("Home/Broken");
        // With reportMissing off the failed load leaves no text, so the log holds only the first
        // failure of the two other paths.
        store.Load("Nowhere", reportMissing: false);
        var broken = Path.Combine(root, "pictures", "Home", "Broken.png");
        Assert.Equal([@"no picture at 'Home\Elements/Missing'", $"picture 'Home/Broken' cannot be read: {broken}: no PNG header"], log.Texts);
    }

    [Fact]
    public void Loading_a_folder_gives_its_pictures_in_ordinal_name_order()
    {
        var pictures = store.LoadAll(@"Home\Elements");
        // Ordinal order compares character codes: "A10" comes before "A9" because '1' is below
        // '9', and '_' falls between the capitals and the small letters.
        Assert.Equal(["A10", "A9", "B", "_c", "a"], pictures.Select(p => Path.GetFileName(p.Path)));
        Assert.Empty(store.LoadAll("Nowhere"));
    }

    [Fact]
    public void Loads_of_one_path_share_one_texture_until_the_last_holder_releases_it()
    {
        var source = new CountingSource(Path.Combine(root, "pictures"));
        var shared = new ResourceStore(source, log);
        var first = shared.Load(@"Home\Elements/a");
        var again = shared.Load("Home/Elements/a");
        var folder = shared.LoadAll(@"Home\Elements");
        // Seven holds on five pictures: "a" is held by first, by again and by the folder load. The
        // two spellings of its path count as one picture, read once.
        Assert.Equal(5, shared.LivePictures);
        Assert.Equal(1, source.Loads["Home/Elements/a"]);
        Assert.Same(first!.Native, folder.Single(p => p.Path.EndsWith("/a", StringComparison.Ordinal)).Native);

        shared.Release(first);
        // A second release of the same Picture and a release of null change nothing, so the holds
        // of again and of the folder still stand.
        shared.Release(first);
        shared.Release(null);
        Assert.Equal(5, shared.LivePictures);
        Assert.True(first.IsReleased);
        Assert.False(again!.IsReleased);

        shared.Release(again);
        foreach (var picture in folder)
        {
            shared.Release(picture);
        }

        Assert.Equal(0, shared.LivePictures);
        // The source hears of a release once per picture, when the last hold goes, and not once
        // per holder.
        Assert.All(source.Releases.Values, count => Assert.Equal(1, count));
        Assert.Equal(5, source.Releases.Count);

        // Once the last hold is gone nothing is remembered, so the file is read a second time.
        var reloaded = shared.Load(@"Home\Elements/a");
        Assert.Equal(2, source.Loads["Home/Elements/a"]);
        Assert.False(reloaded!.IsReleased);
    }

    [Fact]
    public void A_trimmed_picture_knows_its_frame_and_sits_on_its_object_by_the_frame_centre()
    {
        // 200x100 cut out at (700, 1500) of a 1080x1920 screen, with an unrelated chunk between.
        WritePngHeader(Path.Combine(root, "pictures", "Overlay.png"), 200, 100, trim: (700, 1500, 1080, 1920));

        var picture = store.Load("Overlay")!;

        Assert.Equal((200, 100), (picture.Width, picture.Height));
        Assert.Equal(new PictureFrame(700, 1500, 1080, 1920), picture.Frame);
        // The pivot is the frame's centre (540, 960) measured from the cut-out's corner, in units
        // of the cut-out's size: (-0.8, -5.4). It may lie far outside 0 to 1; an untrimmed picture
        // has its own middle.
        Assert.Equal(((540f - 700) / 200, (960f - 1500) / 100), picture.Pivot);
        Assert.Equal((0.5f, 0.5f), store.Load(@"Home\Elements/a")!.Pivot);
    }

    [Fact]
    public void A_picture_set_is_looked_in_first_and_the_shared_pictures_serve_the_rest()
    {
        // Only "a" exists in the set, with a width of 7 that tells it from the shared one; A10
        // must fall back to the shared folder. The Path stays as asked for, without the set's
        // name.
        WritePngHeader(Path.Combine(root, "pictures", "Trial", "Home", "Elements", "a.png"), 7, 7);
        store.PictureSet = "Trial";

        Assert.Equal(7, store.Load(@"Home\Elements/a")!.Width);
        Assert.Equal(103, store.Load(@"Home\Elements/A10")!.Width);
        Assert.Equal(@"Home\Elements/a", store.Load(@"Home\Elements/a")!.Path);
    }

    /// <summary>
    /// The signature and header chunk of a PNG, all the size reader looks at, with the page chunks of
    /// a trimmed picture after them when given (CRCs left zero: the reader does not check them).
    /// </summary>
    internal static void WritePngHeader(string file, int width, int height, (int X, int Y, int Width, int Height)? trim = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var bytes = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        Chunk(bytes, "IHDR", width, height, [8, 6, 0, 0, 0]);
        if (trim is { } t)
        {
            Chunk(bytes, "tEXt", 0x41424344, 0x45464748, [0]);
            Chunk(bytes, "oFFs", t.X, t.Y, [0]);
            Chunk(bytes, "vpAg", t.Width, t.Height, [0]);
        }

        File.WriteAllBytes(file, [.. bytes]);
    }

    /// <summary>
    /// Writes one PNG chunk: length, type, data, checksum, with numbers in big-endian order. The
    /// length counts the data alone, so a header with 8 bytes of size and 5 more gives 13.
    /// </summary>
    private static void Chunk(List<byte> bytes, string type, int first, int second, byte[] rest)
    {
        var data = new byte[8 + rest.Length];
        BinaryPrimitives.WriteInt32BigEndian(data, first);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), second);
        rest.CopyTo(data, 8);
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        bytes.AddRange(length);
        bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(type));
        bytes.AddRange(data);
        bytes.AddRange(new byte[4]);
    }

    /// <summary>Counts what the store asks of the files: loads and releases by path.</summary>
    internal sealed class CountingSource(string folder) : FolderPictureSource(folder)
    {
        public Dictionary<string, int> Loads { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, int> Releases { get; } = new(StringComparer.Ordinal);

        public override Picture? Load(string path, IReadOnlyList<string> segments)
        {
            var key = string.Join('/', segments);
            // Counted before the file is looked for, so failed attempts count too. The key is made
            // of the path's segments, which makes both slash spellings one entry.
            Loads[key] = Loads.GetValueOrDefault(key) + 1;
            // A fresh native object stands for the texture, so a test can tell by reference
            // whether two pictures share one.
            return base.Load(path, segments) is { } p ? new Picture(path, p.Width, p.Height, native: new object()) : null;
        }

        public override void Release(Picture picture)
        {
            var key = string.Join('/', ResourcePath.Split(picture.Path));
            Releases[key] = Releases.GetValueOrDefault(key) + 1;
        }
    }
}
