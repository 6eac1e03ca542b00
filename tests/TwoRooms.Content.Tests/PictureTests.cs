/*
 * Checks the built pictures as files on disk: their sizes, transparency, packed forms and
 * trimming. The picture table supplies the resource paths, RowsIn picks the rows of the view or
 * overlay folders, and BuiltContent turns a path into a PNG file. A trimmed picture keeps a frame
 * in its header, which gives the full screen size and the place it was cut from, so sizes are
 * judged by the frame and trimming by the picture's own width and height. The tests only read the
 * build's output, and one also renders a drawing from the sources to compare with it.
 */
using SkiaSharp;
using TwoRooms.ContentBuild.Art.Illustration;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Content.Tests;

public class PictureTests
{
    private static readonly string[] ViewFolders = [@"HomeManager\HomeAndElements"];

    private static readonly string[] OverlayFolders =
        [@"HomeManager\Items\B", @"HomeManager\Gimmicks\B", @"HomeManager\Unlimited", @"HomeManager\Home5\Element5_3"];

    /// <summary>
    /// The slash added to the folder keeps a longer folder name with the same beginning from
    /// matching, so a row under "Gimmicks\B" counts but one under "Gimmicks\B2" would not.
    /// </summary>
    private static IEnumerable<string> RowsIn(string[] folders) =>
        ResourcesFilePath.filePathDic.Values.Where(path => folders.Any(f => path.StartsWith(f + "/", StringComparison.Ordinal)));

    /// <summary>
    /// Problems are gathered in a list, so one run reports every bad row. Where ExpectedSize gives
    /// null, only the presence of a readable picture is checked.
    /// </summary>
    [Fact]
    public void EveryRowOfThePictureTableHasAPictureOfItsSize()
    {
        var wrong = new List<string>();
        foreach (var (name, path) in ResourcesFilePath.filePathDic)
        {
            var file = BuiltContent.Picture(path);
            if (PngHeader.Read(file) is not { Frame: var frame })
            {
                wrong.Add($"{name}: no picture at {file}");
                continue;
            }

            var expected = ExpectedSize(name, path);
            if (expected is { } size && (frame.Width, frame.Height) != size)
            {
                wrong.Add($"{name}: {frame.Width}x{frame.Height}, expected {size.Width}x{size.Height}");
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void ViewsAreOpaque()
    {
        // Colour type 2 is RGB without alpha.
        var testRoomViews = Directory.EnumerateFiles(Path.Combine(BuiltContent.Folder, "pictures", "TestRoom", "HomeManager", "HomeAndElements"), "*.png");
        // Byte 25 of a PNG is its colour type: 8 bytes of signature, 8 of chunk length and name, 8
        // of width and height, and 1 of bit depth come before it.
        var withAlpha = RowsIn(ViewFolders).Select(BuiltContent.Picture).Concat(testRoomViews).Where(file => File.ReadAllBytes(file)[25] != 2);
        Assert.Empty(withAlpha);
    }

    [Fact]
    public void EveryPictureHasAPackedTwinWithItsPixelsAndEveryLargeOneAHalfLevel()
    {
        var pictures = Directory.EnumerateFiles(Path.Combine(BuiltContent.Folder, "pictures"), "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        // Large means at least 262,144 pixels by area, whatever the shape.
        var large = pictures.Where(f => PngHeader.Read(f) is { } h && h.Width * h.Height >= 512 * 512).ToList();
        // The pattern also picks up the half levels, so they are separated by their own ending and
        // taken out before the twins are matched.
        var packedFiles = Directory.EnumerateFiles(Path.Combine(BuiltContent.Folder, "pictures"), "*" + PackedPicture.Extension, SearchOption.AllDirectories).ToList();
        var halves = packedFiles.Where(f => f.EndsWith(PackedPicture.HalfExtension, StringComparison.Ordinal)).ToList();
        // Both sides are in ordinal order because the comparison goes item by item; the large list
        // keeps the order of the pictures it was filtered from.
        Assert.Equal(pictures, packedFiles.Except(halves).Select(f => f[..^PackedPicture.Extension.Length] + ".png").Order(StringComparer.Ordinal));
        Assert.Equal(large, halves.Select(f => f[..^PackedPicture.HalfExtension.Length] + ".png").Order(StringComparer.Ordinal));

        // A view (opaque), the largest picture with see-through pixels and the smallest picture: each
        // unpacks to what Skia decodes from the PNG, and a large one's half level to the mean of each 2×2 block of it.
        var view = BuiltContent.Picture(ResourcesFilePath.filePathDic["Home1"]);
        // Colour type 6 is RGB with alpha. Largest is by file length here, and the result is null
        // when no such picture exists, which OfType then drops.
        var seeThrough = large.Where(f => File.ReadAllBytes(f)[25] == 6).MaxBy(f => new FileInfo(f).Length);
        var smallest = pictures.MinBy(f => PngHeader.Read(f) is { } h ? h.Width * h.Height : int.MaxValue);
        foreach (var file in new[] { view, seeThrough, smallest }.OfType<string>())
        {
            using var codec = SKCodec.Create(file);
            // Decoded with premultiplied alpha, four bytes a pixel; the packed pixels must match
            // this layout byte for byte.
            codec.GetPixels(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul), out var expected);
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            Assert.True(expected.AsSpan().SequenceEqual(Unpacked(file[..^4] + PackedPicture.Extension, width, height)), $"{file}: the packed pixels differ");
            if (!large.Contains(file))
            {
                continue;
            }

            var half = Unpacked(file[..^4] + PackedPicture.HalfExtension, width / 2, height / 2);
            var far = Enumerable.Range(0, half.Length).Where(i =>
            {
                // Turns a byte index of the half level into the top left pixel of its block and a
                // channel. With a half width of 540, index 2165 is pixel 541, channel 1: column 1,
                // row 1, so the block starts at (2, 2).
                var (x, y, c) = (i / 4 % (width / 2) * 2, i / 4 / (width / 2) * 2, i % 4);
                var sum = expected[(y * width + x) * 4 + c] + expected[(y * width + x + 1) * 4 + c] +
                    expected[((y + 1) * width + x) * 4 + c] + expected[((y + 1) * width + x + 1) * 4 + c];
                // Comparing four times the half value with the sum avoids rounding the mean and
                // allows a difference of one level: for a sum of 44, 10 to 12 pass and 13 fails.
                return Math.Abs(half[i] * 4 - sum) > 4;
            });
            Assert.False(far.Any(), $"{file}: the half level is not the picture at half size");
        }
    }

    /// <summary>
    /// Checks the stored size before unpacking, so a wrong size fails here and not as a difference
    /// in pixels.
    /// </summary>
    private static byte[] Unpacked(string packedFile, int width, int height)
    {
        var bytes = File.ReadAllBytes(packedFile);
        Assert.True(PackedPicture.TryReadSize(bytes, out var packedWidth, out var packedHeight));
        Assert.Equal((width, height), (packedWidth, packedHeight));
        var pixels = new byte[width * height * 4];
        Assert.True(PackedPicture.TryUnpack(bytes, pixels));
        return pixels;
    }

    [Fact]
    public void OverlaysAreTrimmedToWhatTheyDrawAndKeepTheirPlaceOnTheScreen()
    {
        var overlays = RowsIn(OverlayFolders).Select(path => (Path: path, Header: PngHeader.Read(BuiltContent.Picture(path))!.Value)).ToList();

        // The fixed count stops the checks below from passing on an empty or shortened list; it
        // must change when overlays are added or removed.
        Assert.Equal(96, overlays.Count);
        // The limit is a quarter of the screen, 518,400 pixels.
        Assert.All(overlays, o => Assert.True(o.Header.Width * o.Header.Height < 1080 * 1920 / 4, $"{o.Path} is not trimmed"));
        // Groups overlays by the top left corner of their frames; two at the same corner fail the
        // test, with their paths in the message.
        var sharing = overlays.GroupBy(o => (o.Header.Frame.X, o.Header.Frame.Y)).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(o => o.Path)));
        Assert.Empty(sharing);
    }

    [Fact]
    public void A_trimmed_overlay_holds_exactly_the_pixels_of_the_full_picture_it_was_cut_from()
    {
        // The box drawn open over the desk, cut out of the full screen and put back by its frame.
        var book = ArtBook.Load(BuiltContent.Sources);
        using var fonts = Fonts.Find(book.Kit.Font);
        // Single throws unless exactly one drawing has this output file.
        var drawing = book.Drawings(ResourcesFilePath.filePathDic, fonts).Single(d => d.OutputFile.EndsWith("TestRoom/HomeManager/Gimmicks/B/DiceBox_top0.png", StringComparison.Ordinal));
        using var full = drawing.Render();
        var file = Path.Combine(BuiltContent.Folder, drawing.OutputFile);
        var frame = PngHeader.Read(file)!.Value.Frame;
        using var trimmed = SKBitmap.Decode(file);

        Assert.Equal((1080, 1920), (frame.Width, frame.Height));
        var outside = 0;
        // Every third pixel in each direction is compared, a ninth of them all, to keep the slow
        // pixel reads down.
        for (var y = 0; y < full.Height; y += 3)
        {
            for (var x = 0; x < full.Width; x += 3)
            {
                // The left and top edges belong to the trimmed box, the right and bottom ones do
                // not.
                var inside = x >= frame.X && y >= frame.Y && x < frame.X + trimmed.Width && y < frame.Y + trimmed.Height;
                if (!inside)
                {
                    // A visible pixel outside the box means that trimming cut off part of the
                    // drawing.
                    outside += full.GetPixel(x, y).Alpha > 0 ? 1 : 0;
                }
                else if (full.GetPixel(x, y) != trimmed.GetPixel(x - frame.X, y - frame.Y))
                {
                    Assert.Fail($"({x}, {y}) differs: {full.GetPixel(x, y)} against {trimmed.GetPixel(x - frame.X, y - frame.Y)}");
                }
            }
        }

        Assert.Equal(0, outside);
    }

    [Theory]
    [InlineData("Ui/Rock", 220, 220, false)]
    [InlineData("Ui/Batu", 160, 160, false)]
    [InlineData("Ui/White", 64, 64, true)]
    public void UiPicturesExist(string path, int width, int height, bool opaque)
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture(path));
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        // For a picture marked false, one corner that is not fully opaque is enough.
        Assert.Equal(opaque, CornerAlphas(bitmap).All(a => a == 255));
    }

    [Fact]
    public void TheFocusRingIsTransparentInside()
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture("Ui/Rock"));
        Assert.Equal(0, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha);
        // Twelve pixels below the middle of the top edge lies on the ring itself, so an entirely
        // empty picture fails.
        Assert.Equal(255, bitmap.GetPixel(bitmap.Width / 2, 12).Alpha);
    }

    [Fact]
    public void WhiteIsWhite()
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture("Ui/White"));
        Assert.Equal(SKColors.White, bitmap.GetPixel(31, 31));
    }

    [Theory]
    [InlineData("DICE_ITEM")]
    [InlineData("DOMONO_ITEM")]
    [InlineData("DRAIBER_ITEM")]
    [InlineData("DOMINO_BLACK_ITEM")]
    [InlineData("MAGATAMA_ITEM")]
    [InlineData("KUGI_ITEM")]
    [InlineData("MAGATAMA_BLACK_ITEM")]
    [InlineData("OTHERO_ITEM")]
    [InlineData("BARL_ITEM")]
    [InlineData("ICE_ITEM")]
    [InlineData("KEY_ITEM")]
    [InlineData("ICE_BAR_ITEM")]
    [InlineData("MUSIMEGANE")]
    [InlineData("CHES")]
    public void EveryItemHasAnIconWithTransparentCorners(string item)
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture(@"Ui\Slots/" + item));
        Assert.Equal((200, 200), (bitmap.Width, bitmap.Height));
        Assert.All(CornerAlphas(bitmap), a => Assert.Equal(0, a));
        Assert.Equal(255, bitmap.GetPixel(100, 100).Alpha);
    }

    [Fact]
    public void NoTwoItemIconsAreAlike()
    {
        // One icon's path is used just to find the folder; the files are then compared by a hash
        // of their bytes.
        var icons = Directory.EnumerateFiles(Path.GetDirectoryName(BuiltContent.Picture(@"Ui\Slots/DICE_ITEM"))!, "*.png")
            .Select(file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file))))
            .ToList();
        // The same number as the items listed in the test above, so a new icon needs a row there
        // and a new count here.
        Assert.Equal(14, icons.Count);
        Assert.Equal(icons.Count, icons.Distinct().Count());
    }

    /// <summary>Views and overlays fill the 1080x1920 screen; an ad named like "320x50" has that size; the arrows are 160 square.</summary>
    private static (int Width, int Height)? ExpectedSize(string name, string path)
    {
        // Folder membership is tested before the name, so a view or overlay is held to the screen
        // size whatever it is called.
        if (RowsIn(ViewFolders).Concat(RowsIn(OverlayFolders)).Contains(path))
        {
            return (1080, 1920);
        }

        // A name that merely contains an x, such as "box1", splits into "bo" and "1", fails to
        // parse and falls through to the last case.
        var parts = name.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h))
        {
            return (w, h);
        }

        return name is "arrow" or "yazirushi" ? (160, 160) : null;
    }

    private static byte[] CornerAlphas(SKBitmap bitmap) =>
    [
        bitmap.GetPixel(0, 0).Alpha, bitmap.GetPixel(bitmap.Width - 1, 0).Alpha,
        bitmap.GetPixel(0, bitmap.Height - 1).Alpha, bitmap.GetPixel(bitmap.Width - 1, bitmap.Height - 1).Alpha,
    ];
}
