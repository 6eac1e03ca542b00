using System.Numerics;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Engine;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Game.Story;
using TwoRooms.Game.Ui;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// Room 1 in a real window played by real key presses (xdotool), the ring read back from the
/// window's pixels. A headless room beside it takes the same keys and says where the focus is, so
/// the test knows where to look without being told any place on the screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FocusRingWindowTests(SharedDisplay shared)
{
    private const string RoomUp = "loadRewardAd.OnAdFailedToLoad";

    private static readonly Rgb Light = new(255, 255, 255), Dark = new(13, 13, 26);

    [WindowFact]
    public void Keys_move_a_ring_round_the_focus_and_Enter_and_Backspace_go_where_it_says()
    {
        using var run = HostRun.Start(shared.Display, ["--scene", "Room1", "--window", "540x960", "--ads", "none", "--frames", "36000"]);
        run.WaitForLine(RoomUp);
        Thread.Sleep(2500); // the room comes up out of white
        var window = run.WindowId(shared.Display);
        var mirror = new Mirror();
        var unringed = WindowPixels.Capture(shared.Display, window);

        // The first key shows the ring on the first area of the wall, and covers none of it.
        Press(mirror, window, "Tab");
        var first = mirror.Ring();
        AssertRing(window, first, unringed);

        // Along to the right arrow and through it: the ring stays on the arrow in the next wall.
        while (mirror.Focused != "yazirushi")
        {
            Press(mirror, window, "Tab");
        }

        Press(mirror, window, "Return");
        Assert.Equal("Home2", mirror.View);
        AssertRing(window, mirror.Ring());

        // Into a close-up: the ring goes to its first area; Backspace comes back out onto the arrow.
        while (!mirror.Focused.StartsWith("Element", StringComparison.Ordinal))
        {
            Press(mirror, window, "Tab");
        }

        Press(mirror, window, "Return");
        Assert.StartsWith("Element", mirror.View, StringComparison.Ordinal);
        AssertRing(window, mirror.Ring());
        Press(mirror, window, "BackSpace");
        Assert.Equal(("Home2", "arrow"), (mirror.View, mirror.Focused));
        var arrow = mirror.Ring();
        AssertRing(window, arrow);

        // The pointer moves: the ring goes.
        Tools.Xdotool(shared.Display, "mousemove", "--window", window, "270", "400", "sleep", "0.3");
        var gone = WindowPixels.Settle(shared.Display, window, pixels => RingProblems(pixels, arrow).Count == 0 ? ["the ring still shows"] : []);
        Assert.Empty(gone);
        Assert.Equal(0, run.Quit());
    }

    private void Press(Mirror mirror, string window, string key)
    {
        Tools.Xdotool(shared.Display, "key", "--window", window, key, "sleep", "0.25");
        mirror.Press(key switch
        {
            "Tab" => Key.Tab,
            "Return" => Key.Enter,
            _ => Key.Backspace,
        });
    }

    private void AssertRing(string window, TapArea area, WindowPixels? unringed = null)
    {
        var problems = WindowPixels.Settle(shared.Display, window, pixels =>
        {
            var found = RingProblems(pixels, area);
            if (unringed != null)
            {
                foreach (var (x, y) in EdgeMiddles(area, -4))
                {
                    if (!pixels[x, y].IsNear(unringed[x, y], 12))
                    {
                        found.Add($"just inside {area.Owner.Name} at ({x}, {y}) the ring covers it: {pixels[x, y]} for {unringed[x, y]}");
                    }
                }
            }

            return found;
        });
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>The light stroke and the dark one outside it, at the middle of each side of the area.</summary>
    private static List<string> RingProblems(WindowPixels pixels, TapArea area)
    {
        var problems = new List<string>();
        foreach (var (stroke, colour, outward) in new[] { ("light", Light, FocusRing.Gap + (FocusRing.Stroke / 2)), ("dark", Dark, FocusRing.Gap + (FocusRing.Stroke * 1.5f)) })
        {
            foreach (var (x, y) in EdgeMiddles(area, outward))
            {
                if (!pixels[x, y].IsNear(colour, 40))
                {
                    problems.Add($"the {stroke} stroke round {area.Owner.Name} at ({x}, {y}) shows {pixels[x, y]}");
                }
            }
        }

        return problems;
    }

    /// <summary>Window pixels at the middle of each side, <paramref name="outward"/> pixels of the game picture outside it (inside when negative).</summary>
    private static IEnumerable<(int X, int Y)> EdgeMiddles(TapArea area, float outward)
    {
        var (low, high) = (Vector2.Min(area.Corners[0], area.Corners[2]), Vector2.Max(area.Corners[0], area.Corners[2]));
        var (left, right, top, bottom) = (PictureX(low.X) - outward, PictureX(high.X) + outward, PictureY(high.Y) - outward, PictureY(low.Y) + outward);
        var (middleX, middleY) = ((left + right) / 2, (top + bottom) / 2);
        foreach (var (x, y) in new[] { (left, middleY), (right, middleY), (middleX, top), (middleX, bottom) })
        {
            yield return ((int)(x / 2), (int)(y / 2)); // the window is half the picture's size
        }
    }

    private static float PictureX(float worldX) => (worldX * 100) + 540;

    private static float PictureY(float worldY) => 960 - (worldY * 100);

    /// <summary>Room 1 headless, entered as the window enters it, taking the same keys through its own focus.</summary>
    private sealed class Mirror
    {
        private readonly HeadlessHost host = HeadlessHost.ForContent(HostRun.ContentFolder, GameContent.Catalog(), ads: new AdSettings { Fill = AdFill.None }, width: 540, height: 960);
        private readonly FocusCursor focus = new();

        public Mirror()
        {
            host.Runtime.Application.Platform = AppState.DesktopPlatform;
            SceneEntry.Enter(host.Runtime, "Room1");
            host.Step(150);
        }

        public string Focused => focus.Focused(host.Runtime)?.Name ?? "";

        public string View => host.Runtime.Find("ScreenGraph")?.GetComponent<Game.Core.Views.ScreenGraph>()?.GetNowObject()?.Name ?? "";

        public TapArea Ring() => focus.Ring(host.Runtime) ?? throw new InvalidOperationException("no ring shows");

        public void Press(Key key)
        {
            host.Runtime.Input.Set(host.Runtime.Input.PointerPosition, false, false, [key]);
            focus.Apply(host.Runtime);
            host.Runtime.Step(HeadlessHost.FrameSeconds);
            host.Step(10);
        }
    }
}
