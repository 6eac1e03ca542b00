/*
 * Plays the part of a Linux player with the unpacked release: starts the game, begins a new game,
 * listens to the music, validates the content and installs the desktop entry. The shared
 * ReleaseBuild supplies the archive, and each test adds a scratch folder that is deleted
 * afterwards. Short runs go through Launch, which strips .NET from the environment and waits for
 * the exit. Runs that need clicks or recorded sound use HostRun with the same launcher and follow
 * the game by its log. Tests that open a window start a virtual display of their own.
 */
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>The Linux archive as a player gets it: unpacked anywhere and started by its launcher on a machine without .NET.</summary>
[Collection(ReleaseCollection.Name)]
public sealed class ReleaseLinuxTests(ReleaseBuild release) : IDisposable
{
    // The player's own folder: the working folder, home and data folder of each run.
    private readonly string scratch = Directory.CreateTempSubdirectory("tworooms-player-").FullName;

    // With no ads to fill, the title and the rooms say so once up (as in the window walkthrough).
    private const string TitleOrRoomUp = "loadInterstitialAd.OnAdFailedToLoad", RoomUp = "loadRewardAd.OnAdFailedToLoad";

    /// <summary>
    /// The archive holds one top folder named after the version, so a wrong name there breaks each
    /// test that uses this path.
    /// </summary>
    private string Game => Path.Combine(release.Unpacked("linux-x64"), $"two-rooms-{release.Version}");

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [WindowFact(needsXvfb: true)]
    public void The_launcher_starts_the_game_without_dotnet_shows_the_title_and_saves_where_linux_keeps_a_user_s_data()
    {
        using var display = XDisplay.StartXvfb();
        var (code, _, errors) = Launch(display, "--frames", "120", "--screenshot", "shot.png");

        Assert.True(code == 0, $"the launcher exited {code}: {errors}");
        var data = Path.Combine(scratch, "xdg", "two-rooms");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), $"no save in {data}");
        Assert.Contains("First frame after", File.ReadAllText(Path.Combine(data, "two-rooms.log")));
        // The reference picture comes from the unpacked game itself, so the comparison is with
        // what was shipped.
        var title = Rgba.Read(Path.Combine(Game, "lib", "content", "pictures", "Title", "Opening.png"));
        var unlike = UnlikeTheTitle(new PngPixels(Path.Combine(scratch, "shot.png")), title);
        // In the default 540x960 window, 3% of the 518,400 pixels allows about 15,500 to differ.
        Assert.True(unlike < 0.03, $"{unlike:P1} of the screenshot differs from the title picture");
    }

    [WindowFact(needsXvfb: true)]
    public void A_new_game_from_the_title_of_the_trimmed_game_opens_room_1_without_an_error()
    {
        using var display = XDisplay.StartXvfb();
        // The high frame count is only an upper bound, as the test ends the run itself with Quit.
        // With ads set to none, the failure messages awaited below are sure to be the game's
        // answer to an ad request.
        using var run = HostRun.Start(display, ["--window", "540x960", "--ads", "none", "--frames", "36000"],
            launcher: Path.Combine(Game, "two-rooms"));
        // A click sent before the title is up could be lost, so the test waits for the title's
        // message first.
        run.WaitForLine(TitleOrRoomUp);
        // "New game" at (540, 1380) of the game's surface, half that in a 540x960 window.
        Tools.Xdotool(display, "mousemove", "--window", run.WindowId(display), "270", "690", "click", "1");
        // The title can give the interstitial message too, so only the reward message shows that
        // the click opened the room.
        run.WaitForLine(RoomUp);
        Assert.Equal(0, run.Quit());

        Assert.DoesNotContain(run.ErrorLines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("\"begin\": 1", File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")), StringComparison.Ordinal);
    }

    [WindowFact(needsXvfb: true)]
    public void The_trimmed_game_decodes_its_music_and_the_sound_device_plays_it()
    {
        using var display = XDisplay.StartXvfb();
        var (folder, recording, environment) = SoundTests.Recorder();
        using var run = HostRun.Start(display, SoundTests.MusicArguments, environment, folder, launcher: Path.Combine(Game, "two-rooms"));
        // The run must be over before the recording is judged, so that all of the music is in it.
        Assert.Equal(0, run.WaitForExit());

        SoundTests.AssertMusicHeard(recording);
        Assert.DoesNotContain(run.ErrorLines, line => line.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_trimmed_game_loads_every_scene_and_template_and_tells_its_version()
    {
        // With no display passed, Launch leaves DISPLAY unset, so both commands must work without
        // a window.
        var validate = Launch(null, "--validate");
        var version = Launch(null, "--version");

        Assert.True(validate.ExitCode == 0, $"validate found problems in the trimmed build:\n{validate.Output}{validate.Errors}");
        // Trimming first drops the final newline. Without that, the last element of the split
        // would be an empty string instead of the summary line.
        Assert.StartsWith("ok: ", validate.Output.Trim().Split('\n')[^1]);
        Assert.Equal($"Two Rooms {release.Version}", version.Output.Trim());
    }

    [Fact]
    public void The_desktop_entry_installs_for_one_user_and_starts_the_launcher_where_it_was_unpacked()
    {
        var data = Path.Combine(scratch, "data");
        var start = ChildProcess.Start(Path.Combine(Game, "install-desktop-entry"), []);
        // Redirects the installation into the scratch folder, away from the data folder of whoever
        // runs the tests.
        start.Environment["XDG_DATA_HOME"] = data;
        var (code, _, errors) = ChildProcess.Run(start, TimeSpan.FromSeconds(30));

        Assert.True(code == 0, errors);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "org.tworooms.TwoRooms.desktop"));
        // The entry must hold the launcher's absolute path, since a menu starts it from an
        // arbitrary folder. The quotes keep a path with spaces in one piece.
        Assert.Contains($"Exec=\"{Path.Combine(Game, "two-rooms")}\"", entry);
        Assert.Contains("StartupWMClass=two-rooms", entry);
        Assert.Contains("Icon=two-rooms", entry);
        foreach (var size in (int[])[48, 128, 256, 512])
        {
            var icon = Rgba.Read(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "two-rooms.png"));
            // Reading the real dimensions catches an icon filed under the wrong size folder.
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }

        var metainfo = System.Xml.Linq.XDocument.Load(Path.Combine(data, "metainfo", "org.tworooms.TwoRooms.metainfo.xml")).Root!;
        Assert.Equal("org.tworooms.TwoRooms", metainfo.Element("id")?.Value);
        Assert.Equal("org.tworooms.TwoRooms.desktop", metainfo.Element("launchable")?.Value);
        foreach (var (tool, package, arguments) in new[]
                 {
                     ("desktop-file-validate", "desktop-file-utils", new[] { Path.Combine(data, "applications", "org.tworooms.TwoRooms.desktop") }),
                     ("appstreamcli", "appstream", new[] { "validate", "--no-net", Path.Combine(data, "metainfo", "org.tworooms.TwoRooms.metainfo.xml") }),
                 })
        {
            // A missing checker fails the test and names the package to install, so the check is
            // not skipped unnoticed.
            Assert.True(Tools.Has(tool), $"the desktop files are checked with {tool}: apt-get install {package}");
            var check = ChildProcess.Run(ChildProcess.Start(tool, arguments), TimeSpan.FromSeconds(30));
            Assert.True(check.ExitCode == 0, $"{tool} refuses it:\n{check.Output}{check.Errors}");
        }

        // Element returns the first match in document order, so the version being released must
        // head the list.
        var released = metainfo.Element("releases")?.Element("release");
        Assert.Equal(release.Version, released?.Attribute("version")?.Value);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", released?.Attribute("date")?.Value ?? "");
    }

    /// <summary>
    /// Runs the launcher as on a player's machine: no dotnet on PATH, no .NET variables, a home and
    /// XDG data folder of its own in the scratch folder (its working folder), no sound device.
    /// </summary>
    private (int ExitCode, string Output, string Errors) Launch(XDisplay? display, params string[] arguments)
    {
        var start = ChildProcess.Start(Path.Combine(Game, "two-rooms"), arguments);
        start.WorkingDirectory = scratch;
        // The names are copied to a list before any is removed, so the collection is not changed
        // while it is being enumerated. Dropping both display variables keeps a run without a
        // display off the tester's own desktop.
        foreach (var name in start.Environment.Keys.Where(n => n.StartsWith("DOTNET_", StringComparison.Ordinal) || n.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)
                     || n is "TWOROOMS_DATA_DIR" or "DISPLAY" or "WAYLAND_DISPLAY").ToList())
        {
            start.Environment.Remove(name);
        }

        // Replaced rather than removed, because the launcher still needs its shell tools.
        start.Environment["PATH"] = PathWithoutDotnet();
        start.Environment["HOME"] = Path.Combine(scratch, "home");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(scratch, "xdg");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        if (display != null)
        {
            start.Environment["DISPLAY"] = display.Name;
        }

        return ChildProcess.Run(start, TimeSpan.FromMinutes(2));
    }

    /// <summary>
    /// This PATH without dotnet: folders that hold it are replaced by one of links to everything
    /// else in them (the shell tools the launcher uses live beside dotnet in /usr/bin), and the SDK's own folders are left out.
    /// </summary>
    private string PathWithoutDotnet()
    {
        var links = Path.Combine(scratch, "path-without-dotnet");
        var folders = new List<string>();
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Where(Directory.Exists).Distinct())
        {
            // An "sdk" subfolder marks a .NET installation folder even when the dotnet program is
            // not directly visible in it.
            if (File.Exists(Path.Combine(folder, "dotnet")) || File.Exists(Path.Combine(folder, "dotnet.exe")) || Directory.Exists(Path.Combine(folder, "sdk")))
            {
                Directory.CreateDirectory(links);
                foreach (var program in Directory.EnumerateFiles(folder).Where(p => !Path.GetFileName(p).StartsWith("dotnet", StringComparison.Ordinal)))
                {
                    var link = Path.Combine(links, Path.GetFileName(program));
                    // The first folder to supply a name keeps it, as in a PATH search where
                    // earlier folders win. It also avoids the exception for creating a link that
                    // already exists.
                    if (!File.Exists(link))
                    {
                        File.CreateSymbolicLink(link, program);
                    }
                }

                // Several replaced folders add the same links folder. Distinct below keeps its
                // first position only.
                folders.Add(links);
            }
            else
            {
                folders.Add(folder);
            }
        }

        var path = string.Join(':', folders.Distinct());
        // Guards the tests' premise: with dotnet still reachable, a launcher that depends on it
        // would pass.
        Assert.DoesNotContain(path.Split(':'), folder => File.Exists(Path.Combine(folder, "dotnet")));
        return path;
    }

    /// <summary>The share of screenshot pixels not within a few steps of the title picture at the screenshot's size (each pixel a block's mean).</summary>
    private static double UnlikeTheTitle(PngPixels shot, Rgba title)
    {
        // Cross-multiplying compares the proportions without rounding: 1080x1920 against 540x960
        // gives 1080 * 960 = 1920 * 540 = 1,036,800.
        Assert.Equal(title.Width * shot.Height, title.Height * shot.Width); // the window holds the game without bars
        // Integer division, so the title's width should be a whole multiple of the screenshot's. A
        // 1080 wide title and a 540 wide screenshot give 2, and each pixel is compared with the
        // mean of 2 * 2 = 4 title pixels.
        var scale = title.Width / shot.Width;
        var unlike = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var (r, g, b) = (0, 0, 0);
                for (var dy = 0; dy < scale; dy++)
                {
                    for (var dx = 0; dx < scale; dx++)
                    {
                        var p = title[x * scale + dx, y * scale + dy];
                        (r, g, b) = (r + p.R, g + p.G, b + p.B);
                    }
                }

                var n = scale * scale;
                // The tolerance absorbs the truncated means and small differences between the
                // game's scaling and this block average.
                unlike += shot[x, y].IsNear(new Rgb((byte)(r / n), (byte)(g / n), (byte)(b / n)), tolerance: 24) ? 0 : 1;
            }
        }

        // The cast comes before the division. Dividing the integers would give 0 for anything
        // short of a complete mismatch.
        return (double)unlike / (shot.Width * shot.Height);
    }
}
