using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The level a large picture is loaded at, seen in the window's pixels: the test room's views are
/// packed again as solid colours, green for the half-size level and red for the whole picture, so
/// the window shows which one the host holds.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PictureLevelWindowTests(SharedDisplay shared)
{
    private static readonly Rgb HalfLevel = new(0, 255, 0);
    private static readonly Rgb WholePicture = new(255, 0, 0);

    [WindowTheory]
    [InlineData(null)]
    [InlineData("garbage")]
    [InlineData("one flipped bit")]
    public void The_default_window_shows_the_half_level_and_a_larger_one_the_whole_picture(string? halfDamage)
    {
        var halfDamaged = halfDamage != null;
        using var host = ColouredLevels(halfDamage);
        using var run = HostRun.Start(shared.Display, ["--scene", "TestRoom", "--window", "540x960", "--frames", "3600"], host: host.Path);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        var first = WindowPixels.Settle(shared.Display, window, shot => MostlyShows(shot, 540, 960, halfDamaged ? WholePicture : HalfLevel));

        // 600×1000 gives a game area 1000 pixels high: more than the half level's 960. (At the
        // display's top, so that all of it can be read back.)
        Tools.Xdotool(shared.Display, "windowmove", "--sync", window, "0", "0");
        Tools.Xdotool(shared.Display, "windowsize", "--sync", window, "600", "1000");
        var grown = WindowPixels.Settle(shared.Display, window, shot => MostlyShows(shot, 600, 1000, WholePicture));
        Assert.Equal(0, run.Quit());

        Assert.True(first.Count == 0, $"at 540x960: {string.Join('\n', first)}");
        Assert.True(grown.Count == 0, $"at 600x1000: {string.Join('\n', grown)}");
        var errors = run.ErrorLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.All(errors, l => Assert.Matches(@"^\[error\] Packed picture .*\.half\.rgba\.lz4 is damaged \(.*\); drawing from the PNG instead$", l));
        Assert.Equal(halfDamaged, errors.Count > 0);
        Assert.Equal(errors.Count, errors.Distinct().Count());
    }

    [WindowFact]
    public void A_capture_on_the_design_surface_has_the_whole_picture_while_the_window_shows_the_half_level()
    {
        using var host = ColouredLevels(halfDamage: null);
        using var run = HostRun.Start(shared.Display, ["--dev", "--scene", "TestRoom", "--window", "540x960", "--frames", "3600"], host: host.Path);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        var before = WindowPixels.Settle(shared.Display, window, shot => MostlyShows(shot, 540, 960, HalfLevel));
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", window);
        Tools.Xdotool(shared.Display, "keydown", "s", "sleep", "0.1", "keyup", "s");
        run.WaitForLine("Shot : ");

        var capture = DevToolWindowTests.WaitForPicture(Path.Combine(run.DataDir, "Screenshots"));
        Assert.Equal(0, run.Quit());
        Assert.True(before.Count == 0, $"the window: {string.Join('\n', before)}");
        Assert.Equal((1080, 1920), (capture.Width, capture.Height));
        Assert.True(capture[540, 960].IsNear(WholePicture), $"the capture's centre is {capture[540, 960]}");
    }

    /// <summary>A copy of the host whose test-room views are packed as solid colours (the half level damaged, if asked).</summary>
    private static HostCopy ColouredLevels(string? halfDamage)
    {
        var host = new HostCopy();
        var views = Path.Combine(host.Content, "pictures", "TestRoom", "HomeManager", "HomeAndElements");
        foreach (var png in Directory.GetFiles(views, "*.png"))
        {
            var stem = png[..^4];
            File.WriteAllBytes(stem + PackedPicture.Extension, Solid(1080, 1920, WholePicture));
            var half = Solid(540, 960, HalfLevel);
            if (halfDamage == "one flipped bit")
            {
                half[^2] ^= 0x10; // in the pixels' block: it may well still unpack, to wrong pixels
            }

            File.WriteAllBytes(stem + PackedPicture.HalfExtension, halfDamage == "garbage" ? "not what it says"u8.ToArray() : half);
        }

        return host;
    }

    private static byte[] Solid(int width, int height, Rgb colour)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (colour.R, colour.G, colour.B, 255);
        }

        return PackedPicture.Pack(pixels, width, height);
    }

    /// <summary>Nothing, when most of the game area (the room's bar and arrows lie over some of it) shows <paramref name="colour"/>.</summary>
    private static List<string> MostlyShows(WindowPixels shot, int width, int height, Rgb colour)
    {
        if ((shot.Width, shot.Height) != (width, height))
        {
            return [$"the window is {shot.Width}x{shot.Height}, not {width}x{height}"];
        }

        var area = GameArea.In(width, height);
        var (hits, all) = (0, 0);
        for (var y = area.Y; y < area.Y + area.Height; y += 7)
        {
            for (var x = area.X; x < area.X + area.Width; x += 7)
            {
                all++;
                hits += shot[x, y].IsNear(colour) ? 1 : 0;
            }
        }

        return hits * 2 > all ? [] : [$"{hits} of {all} sampled pixels are {colour}; at the centre {shot[shot.Width / 2, shot.Height / 2]}"];
    }
}
