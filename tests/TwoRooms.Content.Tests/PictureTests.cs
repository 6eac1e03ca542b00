using SkiaSharp;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Content.Tests;

public class PictureTests
{
    private static readonly string[] ViewFolders = [@"HomeManager\HomeAndElements"];

    private static readonly string[] OverlayFolders =
        [@"HomeManager\Items\B", @"HomeManager\Gimmicks\B", @"HomeManager\Unlimited", @"HomeManager\Home5\Element5_3"];

    private static IEnumerable<string> RowsIn(string[] folders) =>
        ResourcesFilePath.filePathDic.Values.Where(path => folders.Any(f => path.StartsWith(f + "/", StringComparison.Ordinal)));

    [Fact]
    public void EveryRowOfThePictureTableHasAPictureOfItsSize()
    {
        var wrong = new List<string>();
        foreach (var (name, path) in ResourcesFilePath.filePathDic)
        {
            var file = BuiltContent.Picture(path);
            if (!FolderPictureSource.TryReadPngSize(file, out var width, out var height))
            {
                wrong.Add($"{name}: no picture at {file}");
                continue;
            }

            var expected = ExpectedSize(name, path);
            if (expected is { } size && (width, height) != size)
            {
                wrong.Add($"{name}: {width}x{height}, expected {size.Width}x{size.Height}");
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void ViewsAreOpaque()
    {
        // Colour type 2 is RGB without alpha.
        var withAlpha = RowsIn(ViewFolders).Where(path => File.ReadAllBytes(BuiltContent.Picture(path))[25] != 2);
        Assert.Empty(withAlpha);
    }

    [Fact]
    public void OverlaysAreTransparentButForOneShapeEachOnItsOwnSpot()
    {
        var shapes = RowsIn(OverlayFolders).AsParallel().Select(path =>
        {
            using var bitmap = SKBitmap.Decode(BuiltContent.Picture(path));
            return (Path: path, Corners: CornerAlphas(bitmap), Centre: OpaqueCentre(bitmap));
        }).ToList();

        Assert.Equal(96, shapes.Count);
        Assert.All(shapes, s => Assert.True(s.Corners.All(a => a == 0), $"{s.Path}: a corner is not transparent"));
        Assert.All(shapes, s => Assert.True(s.Centre != null, $"{s.Path}: nothing opaque"));
        var sharing = shapes.GroupBy(s => s.Centre).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(s => s.Path)));
        Assert.Empty(sharing);
    }

    [Theory]
    [InlineData("Ui/Rock", 220, 220, false)]
    [InlineData("Ui/Batu", 160, 160, false)]
    [InlineData("Ui/White", 64, 64, true)]
    public void UiPicturesExist(string path, int width, int height, bool opaque)
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture(path));
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        Assert.Equal(opaque, CornerAlphas(bitmap).All(a => a == 255));
    }

    [Fact]
    public void TheFocusRingIsTransparentInside()
    {
        using var bitmap = SKBitmap.Decode(BuiltContent.Picture("Ui/Rock"));
        Assert.Equal(0, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha);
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
    public void ItemIconsHaveColoursOfTheirOwn()
    {
        var colours = Directory.EnumerateFiles(Path.GetDirectoryName(BuiltContent.Picture(@"Ui\Slots/DICE_ITEM"))!)
            .Select(file =>
            {
                using var bitmap = SKBitmap.Decode(file);
                return bitmap.GetPixel(26, 100);
            }).ToList();
        Assert.Equal(14, colours.Count);
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    /// <summary>Views and overlays fill the 1080x1920 screen; an ad named like "320x50" has that size; the arrows are 160 square.</summary>
    private static (int Width, int Height)? ExpectedSize(string name, string path)
    {
        if (RowsIn(ViewFolders).Concat(RowsIn(OverlayFolders)).Contains(path))
        {
            return (1080, 1920);
        }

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

    /// <summary>The centre of the box around the fully opaque pixels, or null when there are none.</summary>
    private static (int X, int Y)? OpaqueCentre(SKBitmap bitmap)
    {
        // Each size property of a bitmap asks the native side, so they are read once.
        var (width, height, rowBytes) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        Assert.Equal(4, bitmap.BytesPerPixel);
        var pixels = bitmap.GetPixelSpan();
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 255)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return right < 0 ? null : ((left + right) / 2, (top + bottom) / 2);
    }
}
