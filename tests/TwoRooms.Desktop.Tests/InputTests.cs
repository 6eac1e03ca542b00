using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>Real pointer input through X: the press goes through the letterbox and the camera to the object under it.</summary>
public sealed class InputTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    /// <summary>Two views that each show one square in the middle of the screen; a tap on it shows the other.</summary>
    private const string TwoSquares = """
        objects:
          - name: Main Camera
            tag: MainCamera
            position: [0, 0, -10]
            components:
              - type: Camera
          - name: Taps
            components:
              - type: SampleViews
                views: [{ref: /Taps/A}, {ref: /Taps/B}]
            children:
              - name: A
                children:
                  - name: SquareA
                    components:
                      - type: BoxCollider2D
                        size: [2, 2]
              - name: B
                children:
                  - name: SquareB
                    components:
                      - type: BoxCollider2D
                        size: [2, 2]
        """;

    [WindowFact]
    public void Ten_clicks_within_one_frame_are_ten_taps_each_where_its_press_happened()
    {
        using var host = new HostCopy();
        File.WriteAllText(Path.Combine(host.Content, "scenes", "Taps.yaml"), TwoSquares);
        using var run = HostRun.Start(shared.Display, ["--scene", "Taps", "--window", "540x960", "--frames", "3600"], host: host.Path);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);

        // Each press and release come back to back, and the pointer leaves the square at once,
        // so a step that polled the button or the pointer would see neither the press nor where it was.
        var clicks = Enumerable.Repeat<string[]>(["mousemove", "--window", window, "270", "480", "click", "1", "mousemove", "--window", window, "20", "20"], 10);
        Tools.Xdotool(shared.Display, [.. clicks.SelectMany(c => c)]);
        run.WaitForLine("Sample: tapped SquareB, showing A", occurrence: 5);
        Assert.Equal(0, run.Quit());

        var taps = run.ErrorLines.Where(l => l.Contains("Sample: tapped", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, taps.Count);
        Assert.All(taps.Where((_, i) => i % 2 == 0), t => Assert.Contains("tapped SquareA, showing B", t));
    }

    [WindowFact]
    public void A_click_after_a_resize_reaches_the_object_drawn_under_the_pointer()
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", "540x960", "--frames", "3600", "--screenshot", "shot.png"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);

        // 900×800 puts the game area at x 225..675, so the red square's centre moves from
        // (270, 680) to (450, 567); the old mapping would miss it there.
        Tools.Xdotool(shared.Display, "windowsize", "--sync", window, "900", "800");
        var area = new GameArea(225, 0, 450, 800);
        var (x, y) = area.ToWindow(RedSquareX, RedSquareY);
        Tools.Xdotool(shared.Display, "mousemove", "--window", window, x.ToString(), y.ToString(),
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        run.WaitForLine(TapLine);
        Assert.Equal(0, run.Quit());

        var shot = new PngPixels(Path.Combine(run.Folder, "shot.png"));
        Assert.Equal((900, 800), (shot.Width, shot.Height));
        Assert.Equal(SampleScene.Bar, shot[area.X - 1, 400]);
        Assert.True(shot[450, 700].IsNear(GreenBackdrop), $"the second view's backdrop is {shot[450, 700]}");
        var (yellowX, yellowY) = area.ToWindow(YellowSquareX, YellowSquareY);
        Assert.True(shot[yellowX, yellowY].IsNear(YellowSquare), $"the second view's square is {shot[yellowX, yellowY]}");
    }
}
