using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The test room in a real window, tapped as a player would: a click at the centre of every hotspot
/// its pictures draw reaches the object of that name, and a drawn overlay lies where it was drawn.
/// </summary>
public sealed class HotspotWindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    // The window is half the game's size, so a picture pixel is half a window pixel.
    private const int Width = 540, Height = 960;

    // The arrows, as the test room places them: (-4, -6.8) and (4, -6.8) in world units.
    private static readonly (float X, float Y) Back = (140, 1640), Next = (940, 1640);

    private static readonly string[] Homes = ["Home1", "Home2", "Home3"];

    /// <summary>
    /// The screwdriver lies in three views, and picking it up anywhere takes all three, so each is
    /// tapped last in a run of its own; the first run taps everything else on its way.
    /// </summary>
    private static readonly string[] PickedUp = ["Crowbar_HIGHPOLY0", "Crowbar_HIGHPOLY1", "Crowbar_HIGHPOLY2"];

    private static readonly List<Hotspot> Drawn = HotspotTable.Read(HostRun.ContentFolder).Of("TestRoom").ToList();

    public static TheoryData<string> LastTaps => new(PickedUp);

    [WindowTheory]
    [MemberData(nameof(LastTaps))]
    public void A_click_on_each_drawn_hotspot_reaches_its_object(string lastTap)
    {
        var route = new List<(string Name, (float X, float Y) At)>();
        if (lastTap == PickedUp[0])
        {
            foreach (var home in Homes)
            {
                Visit(home, route);
                route.Add(("arrowNext", Next));
            }
        }

        route.AddRange(WayTo(lastTap));
        route.Add((lastTap, Centre(Drawn.Single(h => h.Name == lastTap))));

        using var run = HostRun.Start(shared.Display, ["--scene", "TestRoom", "--window", $"{Width}x{Height}", "--frames", "36000"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        var reached = 0;
        foreach (var (name, (x, y)) in route)
        {
            Tools.Xdotool(shared.Display, "mousemove", "--window", window, ((int)(x / 2)).ToString(), ((int)(y / 2)).ToString(),
                "mousedown", "1", "sleep", "0.06", "mouseup", "1");
            reached++;
            WaitForTaps(run, reached, name);
        }

        Assert.Equal(0, run.Quit());
        var tapped = run.ErrorLines.Where(l => l.Contains("Tapped ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("Tapped ", StringComparison.Ordinal) + 7)..]);
        Assert.Equal(route.Select(r => r.Name), tapped);
    }

    [WindowFact]
    public void A_trimmed_overlay_lands_on_the_pixels_where_its_full_picture_drew_it()
    {
        using var run = HostRun.Start(shared.Display, ["--scene", "TestRoom", "--window", $"{Width}x{Height}", "--frames", "30", "--screenshot", "shot.png"]);
        Assert.Equal(0, run.WaitForExit());

        // The game picture is drawn into the half-size window, each window pixel the mean of four.
        var shot = new PngPixels(Path.Combine(run.Folder, "shot.png"));
        var wall = Rgba.Read(Picture("HomeManager/HomeAndElements/Home1"));
        var overlayFile = Picture("HomeManager/Items/B/Crowbar_HIGHPOLY0");
        var overlay = Rgba.Read(overlayFile);
        var frame = Engine.Resources.PngHeader.Read(overlayFile)!.Value.Frame;
        Assert.True(overlay.Width < 400 && frame.Width == 1080, "the screwdriver's picture is not trimmed");
        var worst = 0;
        for (var y = frame.Y / 2; y < (frame.Y + overlay.Height) / 2; y++)
        {
            for (var x = frame.X / 2; x < (frame.X + overlay.Width) / 2; x++)
            {
                var expected = Enumerable.Range(0, 4).Select(i => Composite(wall, overlay, frame, x * 2 + i % 2, y * 2 + i / 2)).ToArray();
                var shown = shot[x, y];
                worst = Math.Max(worst, Math.Abs(shown.R - (int)expected.Average(c => c.R)));
                worst = Math.Max(worst, Math.Abs(shown.G - (int)expected.Average(c => c.G)));
            }
        }

        // Right, the worst pixel is about 11 off (filtering); two pixels out of place it is over 100.
        Assert.InRange(worst, 0, 24);
    }

    [Fact]
    public void Together_the_runs_tap_every_drawn_hotspot()
    {
        var visited = new List<(string Name, (float X, float Y) At)>();
        foreach (var home in Homes)
        {
            Visit(home, visited);
        }

        var covered = visited.Select(v => v.Name).Concat(PickedUp).ToHashSet();
        Assert.Empty(Drawn.Where(h => !covered.Contains(h.Name)).Select(h => h.Name));
    }

    /// <summary>Taps every hotspot of a view but the pick-ups, entering each close-up and coming back out of it.</summary>
    private static void Visit(string view, List<(string Name, (float X, float Y) At)> route)
    {
        foreach (var hotspot in Drawn.Where(h => h.Holder == view && !PickedUp.Contains(h.Name)))
        {
            route.Add((hotspot.Name, Centre(hotspot)));
            if (hotspot.Name.StartsWith("Element", StringComparison.Ordinal))
            {
                Visit(hotspot.Name, route);
                route.Add(("arrow", Back));
            }
        }
    }

    /// <summary>The taps from the first wall into the view that draws <paramref name="name"/>.</summary>
    private static IEnumerable<(string Name, (float X, float Y) At)> WayTo(string name)
    {
        var way = new Stack<Hotspot>();
        for (var holder = Drawn.Single(h => h.Name == name).Holder; !Homes.Contains(holder); holder = way.Peek().Holder)
        {
            way.Push(Drawn.Single(h => h.Name == holder));
        }

        var home = Array.IndexOf(Homes, way.Count > 0 ? way.Peek().Holder : Drawn.Single(h => h.Name == name).Holder);
        return Enumerable.Repeat(("arrowNext", Next), home).Concat(way.Select(h => (h.Name, Centre(h))));
    }

    private static string Picture(string path) => Path.Combine(HostRun.ContentFolder, "pictures", "TestRoom", path + ".png");

    /// <summary>The wall's pixel with the overlay blended over it, as the game blends it.</summary>
    private static (double R, double G) Composite(Rgba wall, Rgba overlay, Engine.Resources.PictureFrame frame, int x, int y)
    {
        var (wr, wg, _, _) = wall[x, y];
        var (ox, oy) = (x - frame.X, y - frame.Y);
        if (ox < 0 || oy < 0 || ox >= overlay.Width || oy >= overlay.Height)
        {
            return (wr, wg);
        }

        var (r, g, _, a) = overlay[ox, oy];
        return (r * a / 255.0 + wr * (1 - a / 255.0), g * a / 255.0 + wg * (1 - a / 255.0));
    }

    private static (float X, float Y) Centre(Hotspot h) => (h.Left + h.Width / 2, h.Top + h.Height / 2);

    private static void WaitForTaps(HostRun run, int count, string name)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (run.ErrorLines.Count(l => l.Contains("Tapped ", StringComparison.Ordinal)) < count)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the click on {name} reached nothing; the host wrote:\n{run.Transcript}");
            Thread.Sleep(20);
        }
    }
}
