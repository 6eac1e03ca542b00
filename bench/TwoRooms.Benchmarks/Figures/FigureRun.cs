using System.Diagnostics;
using System.Globalization;
using TwoRooms.Desktop;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// "figures [view] [format] [idle] [press] [memory] [startup] [--host DIR]" (all when none is named): measures the host against its floors in
/// one run and prints each figure with its floor and the ratio beside the goal. The host is the
/// TwoRooms.Desktop.dll beside this program unless --host names another build's folder.
/// </summary>
public static class FigureRun
{
    private const int StartRuns = 7;

    public static int Run(string[] args)
    {
        var host = AppContext.BaseDirectory;
        var which = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--host" && i + 1 < args.Length)
            {
                host = args[++i];
            }
            else
            {
                which.Add(args[i]);
            }
        }

        bool Wanted(string figure) => which.Count == 0 || which.Contains(figure) || which.Contains("all");
        Console.WriteLine(Figure.Header);
        if (Wanted("view"))
        {
            ViewChange();
        }

        if (Wanted("format"))
        {
            FormatFigures.Print();
        }

        if (Wanted("idle"))
        {
            Idle(host);
        }

        if (Wanted("press"))
        {
            Press(host, 40);
        }

        if (Wanted("memory"))
        {
            Memory(host);
        }

        if (Wanted("startup"))
        {
            Startup(host);
        }

        return 0;
    }

    private static void ViewChange()
    {
        using var tour = new ViewTour();
        tour.Run(50);
        var median = Stats.Median(tour.Changes);
        Console.WriteLine(new Figure("view change, median", median, "ms", Stats.Median(tour.Floors), "decode+upload of its pictures", 1.5));
        Console.WriteLine(new Reading("view change, median", median, "ms", "≤ 8.3 ms"));
        Console.WriteLine(new Reading("view change, p90", Stats.Percentile(tour.Changes, 0.9), "ms", "-"));
        Console.WriteLine(new Reading("longest frame in 50 changes", tour.Frames.Max(), "ms", "≤ 25 ms"));
        Console.WriteLine(new Reading("allocated per change", tour.AllocatedBytes / 1e6, "MB", "no 8 MB array"));
        Console.WriteLine(new Reading("gen-2 collections in 50 changes", tour.Gen2Collections, "", "0"));
        Console.WriteLine(new Reading("most live pictures on the tour", tour.MostLivePictures, "", "view + overlays + UI kit"));
        Console.WriteLine(new Reading("fade, CPU per frame", FadeFrames.CpuPerFrame(), "ms", "≤ 10 ms"));
    }

    /// <summary>
    /// CPU per second of the host standing still on a wall, a close-up, the title and the ending, against the
    /// bare window and the same-job yardstick, which both tick at 60 Hz.
    /// </summary>
    private static void Idle(string hostFolder)
    {
        var bare = CpuPerSecond(WatchedProcess.Bare(100000));
        var yardstick = CpuPerSecond(WatchedProcess.Yardstick(100000));
        foreach (var (name, scene, click) in StillScreens())
        {
            using var data = new TempData();
            var game = CpuPerSecond(WatchedProcess.Host(hostFolder, data.Folder, "--scene", scene, "--ads", "none", "--frames", "100000"), click);
            Console.WriteLine(new Figure($"still {name}, CPU per second", game, "ms", bare, "bare window", 1.5));
            Console.WriteLine(new Figure($"still {name}, CPU per second", game, "ms", yardstick, "same-job yardstick", 0));
            Console.WriteLine(new Reading($"still {name}, CPU per second", game, "ms", "≤ 15 ms"));
        }
    }

    /// <summary>Where the host is measured standing still: its scene and the window point clicked once it is up, if any.</summary>
    private static IEnumerable<(string Name, string Scene, (int X, int Y)? Click)> StillScreens()
    {
        yield return ("wall", "TestRoom", null);
        yield return ("close-up", "TestRoom", TourClicks(1).First());
        yield return ("title", "PreLoad", null);
        yield return ("ending", "Ending", null);
    }

    private static double CpuPerSecond(WatchedProcess process, (int X, int Y)? click = null)
    {
        using (process)
        {
            process.WaitForFirstFrame();
            if (click is var (x, y))
            {
                Thread.Sleep(1000);
                Click(process.WindowId(), x, y);
            }

            Thread.Sleep(4000); // the start's fades and the window's settling frames
            var clock = Stopwatch.StartNew();
            var before = process.CpuMilliseconds();
            Thread.Sleep(5000);
            var cpu = process.CpuMilliseconds() - before;
            return cpu / clock.Elapsed.TotalSeconds;
        }
    }

    /// <summary>
    /// Press → pixels at the X server for taps on the test room's hotspots and arrows, against the same-job
    /// yardstick's clicks (each brings its next picture).
    /// </summary>
    private static void Press(string hostFolder, int presses)
    {
        List<double> game;
        using (var data = new TempData())
        using (var process = WatchedProcess.Host(hostFolder, data.Folder, "--scene", "TestRoom", "--ads", "none", "--frames", "1000000"))
        {
            process.WaitForFirstFrame();
            Thread.Sleep(2000);
            using var probe = new PressProbe(process.WindowId());
            game = [.. TourClicks(presses).Select(p => probe.Press(p.X, p.Y))];
        }

        List<double> yardstick;
        using (var process = WatchedProcess.Yardstick(1000000))
        {
            process.WaitForFirstFrame();
            Thread.Sleep(2000);
            using var probe = new PressProbe(process.WindowId());
            yardstick = [.. Enumerable.Range(0, presses).Select(_ => probe.Press(270, 480))];
        }

        var missed = game.Count(double.IsNaN) + yardstick.Count(double.IsNaN);
        game.RemoveAll(double.IsNaN);
        yardstick.RemoveAll(double.IsNaN);
        Console.WriteLine(new Figure("press → pixels (X server), median", Stats.Median(game), "ms", Stats.Median(yardstick), "same-job yardstick", 1.2));
        Console.WriteLine(new Figure("press → pixels (X server), p90", Stats.Percentile(game, 0.9), "ms", Stats.Percentile(yardstick, 0.9), "same-job yardstick", 1.2));
        if (missed > 0)
        {
            Console.WriteLine(new Reading("presses that drew nothing in 1 s", missed, "", "0"));
        }

        FadeInWindow(hostFolder);
    }

    /// <summary>The title coming up out of white (a two-second fade) in the window, as the X server sees its frames.</summary>
    private static void FadeInWindow(string hostFolder)
    {
        using var data = new TempData();
        using var process = WatchedProcess.Host(hostFolder, data.Folder, "--scene", "PreLoad", "--ads", "none", "--frames", "100000");
        process.WaitForFirstFrame();
        using var probe = new PressProbe(process.WindowId());
        Thread.Sleep(300); // the preload scene's frame and the title's load, which are no frames of the fade
        var frames = probe.Frames(TimeSpan.FromSeconds(1.2));
        var gaps = frames.Zip(frames.Skip(1), (a, b) => b - a).DefaultIfEmpty(double.NaN);
        Console.WriteLine(new Reading("title fade in the window, frames/s", frames.Count / 1.2, "", "60"));
        Console.WriteLine(new Reading("title fade, longest frame gap", gaps.Max(), "ms", "≤ 25 ms"));
    }

    /// <summary>Peak resident memory of the host touring the test room with real clicks, against the bare window and the yardstick's own tour.</summary>
    private static void Memory(string hostFolder)
    {
        using var data = new TempData();

        // A player's start finds what the last one left (the JIT profile above all, which makes a start compile
        // ahead and hold more), so the tour is a second start in its data folder, not the first.
        using (var first = WatchedProcess.Host(hostFolder, data.Folder, "--scene", "TestRoom", "--frames", "60"))
        {
            first.WaitForExit();
        }

        double game;
        using (var process = WatchedProcess.Host(hostFolder, data.Folder, "--scene", "TestRoom", "--frames", "100000"))
        {
            process.WaitForFirstFrame();
            var window = process.WindowId();
            foreach (var (x, y) in TourClicks(36))
            {
                Click(window, x, y);
                Thread.Sleep(150);
            }

            game = process.PeakResidentMegabytes();
        }

        double bare;
        using (var process = WatchedProcess.Bare(240))
        {
            process.WaitForFirstFrame();
            Thread.Sleep(3000);
            bare = process.PeakResidentMegabytes();
        }

        double yardstick;
        using (var process = WatchedProcess.Yardstick(100000))
        {
            process.WaitForFirstFrame();
            var window = process.WindowId();
            for (var i = 0; i < 36; i++)
            {
                Click(window, 270, 480);
                Thread.Sleep(150);
            }

            yardstick = process.PeakResidentMegabytes();
        }

        var room = RoomOnePeak(hostFolder);
        Console.WriteLine(new Figure("peak RSS touring the test room", game, "MB", bare, "bare window", 1.3));
        Console.WriteLine(new Figure("peak RSS touring the test room", game, "MB", yardstick, "same-job yardstick", 0));
        Console.WriteLine(new Figure("peak RSS, title → room 1's walls", room, "MB", bare, "bare window", 1.3));
        Console.WriteLine(new Figure("peak RSS, title → room 1's walls", room, "MB", yardstick, "same-job yardstick", 0));
    }

    /// <summary>A real room: the title's new game, then twice round room 1's four walls by its right arrow.</summary>
    private static double RoomOnePeak(string hostFolder)
    {
        // Window points of the title's "New game" and the rooms' right arrow (design pixels 540,1380 and 940,1640, halved).
        const int NewGameX = 270, NewGameY = 690, RightArrowX = 470, RightArrowY = 820;
        using var data = new TempData();
        using var process = WatchedProcess.Host(hostFolder, data.Folder, "--ads", "none", "--frames", "100000");
        process.WaitForFirstFrame();
        var window = process.WindowId();
        Thread.Sleep(3000); // the title comes up out of white
        Click(window, NewGameX, NewGameY);
        Thread.Sleep(5000); // into white, room 1's load, and out of it
        for (var i = 0; i < 8; i++)
        {
            Click(window, RightArrowX, RightArrowY);
            Thread.Sleep(400);
        }

        return process.PeakResidentMegabytes();
    }

    /// <summary>Window points of the tour's taps, found by playing it headless in a window-sized screen.</summary>
    private static IEnumerable<(int X, int Y)> TourClicks(int changes)
    {
        var host = new HeadlessHost(new YamlSceneSource(GameContent.Root, GameContent.Catalog()),
            new FolderPictureSource(GameContent.Pictures), width: 540, height: 960, audio: new RecordingAudioBackend(GameContent.Sounds));
        host.LoadScene("TestRoom").Step();
        var clicks = new List<(int, int)>();
        for (var i = 0; i < changes; i++)
        {
            var point = host.ScreenPointOf(ViewTour.Loop[i % ViewTour.Loop.Length]);
            clicks.Add(((int)point.X, (int)point.Y));
            host.Tap(point).Step();
        }

        return clicks;
    }

    private static void Startup(string hostFolder)
    {
        using var data = new TempData();
        var game = new List<double>();
        var bare = new List<double>();
        var yardstick = new List<double>();
        for (var i = 0; i < StartRuns; i++)
        {
            using (var process = WatchedProcess.Host(hostFolder, data.Folder, "--scene", "TestRoom", "--frames", "1"))
            {
                game.Add(process.WaitForFirstFrame());
                process.WaitForExit();
            }

            using (var process = WatchedProcess.Bare(1))
            {
                bare.Add(process.WaitForFirstFrame());
                process.WaitForExit();
            }

            using (var process = WatchedProcess.Yardstick(1))
            {
                yardstick.Add(process.WaitForFirstFrame());
                process.WaitForExit();
            }
        }

        Console.WriteLine(new Figure("start to first frame, median", Stats.Median(game), "ms", Stats.Median(bare), "bare window", 1.5));
        Console.WriteLine(new Figure("start to first frame, median", Stats.Median(game), "ms", Stats.Median(yardstick), "same-job yardstick", 1.1));

        // The first start has no JIT profile in its data folder yet; the later ones compile ahead what it noted.
        Console.WriteLine(new Figure("start to first frame, first start", game[0], "ms", bare[0], "bare window, its first run", 0));
    }

    private static void Click(string window, int x, int y) =>
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    private sealed class TempData : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("tworooms-figures-").FullName;

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
