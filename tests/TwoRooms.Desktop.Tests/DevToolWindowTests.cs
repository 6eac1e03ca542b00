/*
 * Starts the real host with --dev, sends it the S key through xdotool and checks the PNG that then
 * appears under the run's data folder. WaitForPicture polls for that file while the host is still
 * running, and only afterwards is the host told to quit.
 */
using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>The developer tools in the real window, started with --dev.</summary>
public sealed class DevToolWindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    [WindowFact]
    public void Key_S_writes_the_game_surface_into_the_data_folder()
    {
        using var run = HostRun.Start(shared.Display, ["--dev", "--scene", "Sample", "--window", "540x960", "--frames", "3600"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        // The keydown below names no window, so it goes to whichever one has the focus; this one
        // must have it first.
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", window);
        Tools.Xdotool(shared.Display, "keydown", "s", "sleep", "0.1", "keyup", "s");
        run.WaitForLine("Shot : ");

        var shot = WaitForPicture(Path.Combine(run.DataDir, "Screenshots"));
        Assert.Equal(0, run.Quit());
        Assert.Equal((1080, 1920), (shot.Width, shot.Height)); // the game surface, not the 540×960 window
        Assert.True(shot[RedSquareX, RedSquareY].IsNear(RedSquare), $"red square: {shot[RedSquareX, RedSquareY]}");
        Assert.True(shot[20, 960].IsNear(BlueBackdrop), $"backdrop: {shot[20, 960]}");
    }

    internal static PngPixels WaitForPicture(string folder)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            // The pattern matches exactly one file: an empty folder, or one holding two pictures,
            // keeps the loop going until the timeout.
            if (Directory.Exists(folder) && Directory.GetFiles(folder, "*.png") is [var file])
            {
                return new PngPixels(file);
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"no picture appeared in {folder}");
    }
}
