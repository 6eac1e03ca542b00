using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.MenuRoomWindow;

namespace TwoRooms.Desktop.Tests;

/// <summary>The helps as drawn in the window: tap-area outlines and colour symbols.</summary>
public sealed class HelpWindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    private static readonly Rgb Outline = Rgb.Parse("#FFE04A");

    [WindowFact]
    public void Holding_space_outlines_the_hotspot_of_the_close_up()
    {
        using var run = Start(shared.Display);
        run.WaitForLine("First frame after");
        run.Click(shared.Display, 290, 760); // the close-up Element1_1
        Tools.Xdotool(shared.Display, "keydown", "--window", run.WindowId(shared.Display), "space", "sleep", "0.5");
        Assert.Equal(0, run.Quit());

        // Element1_1_1's tap area spans x 640..940, y 910..1210 of the game picture.
        var shot = new PngPixels(run.Shot());
        Assert.True(shot.At(641, 1060).IsNear(Outline, 10), $"the left edge shows {shot.At(641, 1060)}");
        Assert.True(shot.At(790, 1209).IsNear(Outline, 10), $"the bottom edge shows {shot.At(790, 1209)}");
        Assert.False(shot.At(790, 1060).IsNear(Outline, 10), "the inside is painted over");
        Assert.False(shot.At(150, 1760).IsNear(Outline, 10), "the arrow is outlined");
    }

    [WindowFact]
    public void With_the_colour_symbols_on_each_colour_cell_carries_its_shape()
    {
        using var run = HostRun.Start(shared.Display, ["--scene", "MenuTestRoom", "--window", "540x960", "--frames", "30", "--screenshot", "shot.png"],
            folder: WithSettings("""{ "colourSymbols": 1 }"""));
        Assert.Equal(0, run.WaitForExit());

        // The left cell (world (-1.5, -3)) shows its first colour: a black square on a light disc.
        var shot = new PngPixels(run.Shot());
        Assert.True(shot.At(390, 1260).IsNear(new Rgb(0, 0, 0), 12), $"the symbol's middle is {shot.At(390, 1260)}");
        Assert.True(shot.At(390 + 28, 1260).IsNear(new Rgb(255, 255, 255), 40), $"the symbol's disc is {shot.At(418, 1260)}");
    }

    /// <summary>A run folder whose data folder already holds the given settings file.</summary>
    internal static string WithSettings(string json)
    {
        var folder = Directory.CreateTempSubdirectory("tworooms-host-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "settings.json"), json);
        return folder;
    }
}
