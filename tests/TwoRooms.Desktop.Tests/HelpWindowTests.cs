/*
 * Runs the menu test room in a real window and reads pixels back to see whether each visual help
 * is drawn, or stays away when it should. Positions are in pixels of the 1080×1920 game picture,
 * for presses and for At alike. Tests of a passing state capture the live window; the others read
 * the screenshot once the host has ended. Settings are written into the run folder before the host
 * starts.
 */
using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.MenuRoomWindow;

namespace TwoRooms.Desktop.Tests;

/// <summary>The helps as drawn in the window: tap-area outlines, the tap mark and colour symbols.</summary>
public sealed class HelpWindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    private static readonly Rgb Outline = Rgb.Parse("#FFE04A");

    [WindowFact]
    public void Holding_space_outlines_the_hotspot_of_the_close_up()
    {
        using var run = Start(shared.Display);
        run.WaitForLine("First frame after");
        run.Click(shared.Display, 290, 760); // the close-up Element1_1
        // No keyup follows, so space is still held when the run ends and the outlines are in its
        // last picture.
        Tools.Xdotool(shared.Display, "keydown", "--window", run.WindowId(shared.Display), "space", "sleep", "0.5");
        Assert.Equal(0, run.Quit());

        // Element1_1_1's tap area spans x 640..940, y 910..1210 of the game picture.
        var shot = new PngPixels(run.Shot());
        // Both points lie one pixel inside the area, at the middle of a side: 1060 is halfway
        // between 910 and 1210, and 790 halfway between 640 and 940.
        Assert.True(shot.At(641, 1060).IsNear(Outline, 10), $"the left edge shows {shot.At(641, 1060)}");
        Assert.True(shot.At(790, 1209).IsNear(Outline, 10), $"the bottom edge shows {shot.At(790, 1209)}");
        Assert.False(shot.At(790, 1060).IsNear(Outline, 10), "the inside is painted over");
        Assert.False(shot.At(150, 1760).IsNear(Outline, 10), "the arrow is outlined");
    }

    [WindowFact]
    public void A_press_on_what_reacts_leaves_a_ring_that_fades_after_the_release_behind_the_menu_and_none_on_nothing()
    {
        using var run = Start(shared.Display);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        // The ring's right and top, 36 pixels of the game picture from where the press landed.
        List<string> Ring(WindowPixels shot, int x, int y, bool wanted) =>
            new[] { (X: x + 36, Y: y), (X: x, Y: y - 36) }
                .Where(p => shot.At(p.X, p.Y).IsNear(Outline, 24) != wanted)
                .Select(p => $"({p.X}, {p.Y}) shows {shot.At(p.X, p.Y)}").ToList();

        // Ring returns the points that are not as wanted, so an empty list is a pass. For the
        // press at (800, 600) it looks at (836, 600) and (800, 564).
        try
        {
            run.Press(shared.Display, 800, 600); // nothing there
            // A missing ring gives nothing to wait for, and a check made at once would pass before
            // one could be drawn; hence the fixed pause.
            Thread.Sleep(500);
            Assert.Empty(Ring(WindowPixels.Capture(shared.Display, window), 800, 600, wanted: false));
            MenuRoomWindow.Release(shared.Display);

            run.Press(shared.Display, 290, 760); // the close-up Element1_1
            Assert.Empty(WindowPixels.Settle(shared.Display, window, shot => Ring(shot, 290, 760, wanted: true)));
            MenuRoomWindow.Release(shared.Display);
            Assert.Empty(WindowPixels.Settle(shared.Display, window, shot => Ring(shot, 290, 760, wanted: false)));

            run.Click(shared.Display, MenuTabX, MenuTabY);
            run.Press(shared.Display, 540, 960); // a menu entry, on the panel
            Thread.Sleep(500);
            Assert.Empty(Ring(WindowPixels.Capture(shared.Display, window), 540, 960, wanted: false));
        }
        finally
        {
            // Lets go of the last press, which is still down here, and also of one left down by a
            // failed assertion, since the display is shared with the other tests.
            MenuRoomWindow.Release(shared.Display);
        }

        Assert.Equal(0, run.Quit());
    }

    [WindowFact]
    public void With_the_tap_mark_off_a_press_on_what_reacts_leaves_no_ring()
    {
        using var run = HostRun.Start(shared.Display, ["--scene", "MenuTestRoom", "--window", "540x960", "--frames", "36000", "--screenshot", "shot.png"],
            folder: WithSettings("""{ "tapMark": 0 }"""));
        run.WaitForLine("First frame after");
        try
        {
            run.Press(shared.Display, 290, 760);
            Thread.Sleep(500);
        }
        finally
        {
            // Quitting comes before the release, so the press is still held at the end of the run
            // and a fading ring cannot pass for a missing one.
            Assert.Equal(0, run.Quit());
            MenuRoomWindow.Release(shared.Display);
        }

        var shot = new PngPixels(run.Shot());
        // 326 is the press at 290 plus the ring's 36 pixels.
        Assert.False(shot.At(326, 760).IsNear(Outline, 24), $"the ring's right shows {shot.At(326, 760)}");
    }

    [WindowFact]
    public void With_the_colour_symbols_on_each_colour_cell_carries_its_shape()
    {
        using var run = HostRun.Start(shared.Display, ["--scene", "MenuTestRoom", "--window", "540x960", "--frames", "30", "--screenshot", "shot.png"],
            folder: WithSettings("""{ "colourSymbols": 1 }"""));
        Assert.Equal(0, run.WaitForExit());

        // The left cell (world (-1.5, -3)) shows its first colour: a black square on a light disc.
        var shot = new PngPixels(run.Shot());
        // A world unit is 100 picture pixels from the centre (540, 960), with y upwards: 540 - 150
        // = 390 and 960 + 300 = 1260. The second point, 28 pixels to the right, is past the square
        // but still on the disc.
        Assert.True(shot.At(390, 1260).IsNear(new Rgb(0, 0, 0), 12), $"the symbol's middle is {shot.At(390, 1260)}");
        Assert.True(shot.At(390 + 28, 1260).IsNear(new Rgb(255, 255, 255), 40), $"the symbol's disc is {shot.At(418, 1260)}");
    }

    /// <summary>A run folder whose data folder already holds the given settings file.</summary>
    internal static string WithSettings(string json)
    {
        // Each call makes a new folder, so settings do not leak between runs.
        var folder = Directory.CreateTempSubdirectory("tworooms-host-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "settings.json"), json);
        return folder;
    }
}
