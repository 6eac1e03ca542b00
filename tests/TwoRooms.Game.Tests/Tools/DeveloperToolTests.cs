/*
 * Runs the developer tools on a headless host: the screenshot and memory keys, the camera cycler,
 * the file tools and the template that joins scenes. Host builds a runtime whose folders all lie
 * in one temporary folder and whose screen capture is a double, and WithScreenshot adds the
 * key-driven tools and runs their first frame. Tests then press keys or step frames and read the
 * log, the files and the component state. The capture double writes nothing until WriteAll, which
 * lets a test hold a capture open.
 */
using System.Text.RegularExpressions;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Tools;

namespace TwoRooms.Game.Tests.Tools;

public sealed partial class DeveloperToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own folder and capture
    /// double, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-devtools-").FullName;
    private readonly CaptureDouble capture = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_S_during_a_capture_gives_one_file_and_two_lines()
    {
        var host = WithScreenshot();
        // The Step lets the first request go out; its file is still unwritten when the second S
        // arrives, so that press falls inside the running capture.
        host.PressKey(Key.S).Step().PressKey(Key.S);
        capture.WriteAll();
        // Frames in which the tool can notice the written file and clear its flag.
        host.Step(2);

        var files = Directory.GetFiles(Path.Combine(folder, "Screenshots"));
        Assert.Matches(ShotFile(), Path.GetFileName(Assert.Single(files)));
        // Both presses log a line, though the folder holds a single file.
        Assert.Equal(2, host.LogTexts.Count(t => ShotLine().IsMatch(t)));
        Assert.False(host.Find("ScreenShot").GetComponent<Screenshot>()!.isCreatingScreenShot);
    }

    [Fact]
    public void A_file_that_never_comes_frees_the_capture_after_five_seconds()
    {
        var host = WithScreenshot();
        var screenshot = host.Find("ScreenShot").GetComponent<Screenshot>()!;
        host.PressKey(Key.S).Step(); // the request goes out in the frame after the press
        // At 60 frames a second the 5 s limit is 300 frames: 290 stay below it, and the 20 after
        // them pass it.
        host.Step(290);
        Assert.True(screenshot.isCreatingScreenShot);

        host.Step(20);
        Assert.False(screenshot.isCreatingScreenShot);
        Assert.Single(host.LogTexts, t => t.StartsWith("Screenshot: no file after 5 s", StringComparison.Ordinal));

        // WriteAll is never called here, so a second request can go out only because the timeout
        // released the first.
        host.PressKey(Key.S).Step();
        Assert.Equal(2, capture.Requested.Count);
    }

    [Fact]
    public void Without_dev_the_tools_do_nothing()
    {
        var host = WithScreenshot(dev: false);
        host.PressKey(Key.S).Step(2).PressKey(Key.M);

        Assert.Empty(capture.Requested);
        Assert.DoesNotContain(host.LogTexts, t => t.StartsWith("Shot : ", StringComparison.Ordinal) || t.Contains("Used: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Key_M_writes_the_memory_report()
    {
        var host = WithScreenshot();
        host.PressKey(Key.M);

        var report = Assert.Single(host.LogTexts, t => t.StartsWith("<b>TwoRooms Engine</b>", StringComparison.Ordinal));
        // The dot does not match a line break, so all three figures must stand on one line, each
        // with one decimal and a point.
        Assert.Matches(@"Used: \d+\.\d MB .*Unused: \d+\.\d MB .*Total: \d+\.\d MB$", report);
    }

    [Fact]
    public void The_cycler_switches_the_tagged_cameras_on_one_after_another_every_three_frames()
    {
        var host = Host();
        var cameras = Enumerable.Range(0, 3).Select(i => Tagged(new GameObject($"Camera{i}"), "MainCamera")).ToArray();
        // Has a camera but no MainCamera tag: the cycler must switch it off and leave it out of
        // the turn.
        var plain = new GameObject("Camera");
        plain.AddComponent(new Camera());
        host.Runtime.Add(plain);
        foreach (var camera in cameras)
        {
            host.Runtime.Add(camera);
        }

        // Added after the cameras, so they are all present when the cycler runs its first frame.
        var tools = new GameObject("ScreenShot");
        tools.AddComponent(new Screenshot());
        tools.AddComponent(new ScreenShotManager());
        host.Runtime.Add(tools);

        var seen = new List<string>();
        // Nine frames give each of the three cameras its three frames, ending before the turn
        // could start again.
        for (var frame = 0; frame < 9; frame++)
        {
            host.Step();
            // Two cameras on in one frame would read "Camera0+Camera1" and fail, so this also
            // checks that they never overlap.
            seen.Add(string.Join("+", cameras.Where(c => c.ActiveSelf).Select(c => c.Name)));
        }

        Assert.False(plain.ActiveSelf);
        Assert.Equal(["Camera0", "Camera0", "Camera0", "Camera1", "Camera1", "Camera1", "Camera2", "Camera2", "Camera2"], seen);
    }

    [Fact]
    public void RenameFile_takes_min_out_of_the_names_that_have_it()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(folder, "pictures")).FullName;
        File.WriteAllText(Path.Combine(pictures, "a-min.png"), "a");
        File.WriteAllText(Path.Combine(pictures, "b.png"), "b");
        var host = Host();
        // The path is relative; it resolves inside the temporary folder because Host points the
        // application's folders there.
        host.Runtime.Add(Holding(new RenameFile { path = "pictures" }));
        host.Step();

        Assert.Equal(["a.png", "b.png"], Directory.GetFiles(pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(["Replace", "Done"], host.LogTexts);
    }

    /// <summary>
    /// The first number picks the home and each further number adds a level: Element2_3_1 goes
    /// under Home2, then Element2_3, then its own folder. A home has no such parents.
    /// </summary>
    [Theory]
    [InlineData("Home5", "Assets/Resources/HomeManager/Home5", true)]
    [InlineData("Element2_3_1", "Assets/Resources/HomeManager/Home2/Element2_3/Element2_3_1", false)]
    [InlineData("Element1_4", "Assets/Resources/HomeManager/Home1/Element1_4", false)]
    public void CreateDirectry_nests_a_view_under_its_home_and_ancestors(string view, string expected, bool home)
    {
        var host = Host();
        var test = new Test { name = view };
        host.Runtime.Add(Holding(test));

        Assert.Equal(home, test.HomeOrElement());
        Assert.Equal(expected, test.CreateDirectry());
        Assert.Equal([expected], host.LogTexts);
        // The returned path starts with "Assets/", but on disk that part is replaced by the
        // pictures folder: Home5 ends up in pictures/Resources/HomeManager/Home5.
        Assert.True(Directory.Exists(Path.Combine(folder, "pictures", expected["Assets/".Length..])));
    }

    [Fact]
    public void FindPath_answers_the_asset_path_of_a_picture_or_nothing()
    {
        Assert.Equal("Assets/HomeManager/HomeAndElements/Home1.png", FileEx.FindPath("Home1"));
        Assert.Null(FileEx.FindPath("NoSuchPicture"));
    }

    [Fact]
    public void The_developer_template_joins_every_scene_once()
    {
        var host = TestRoom.Load();
        host.Runtime.Application.DeveloperKeys = true;
        var source = new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog());
        DeveloperTools.AddToEveryScene(host.Runtime, () => source.LoadTemplate(DeveloperTools.TemplateName, host.Runtime));

        // Two loads after the hook is in place: a template added per load and kept across loads
        // would show up twice.
        host.LoadScene("TestRoom").Step().LoadScene("TestRoom").Step();

        // Roots that outlive a scene load are listed apart from the scene's own, so both lists are
        // searched for duplicates.
        var all = host.Runtime.SurvivorRoots.Concat(host.Runtime.SceneRoots).ToList();
        Assert.Single(all, o => o.Name == DeveloperTools.TemplateName);
        Assert.NotNull(host.Find("ScreenShot").GetComponent<Screenshot>());
    }

    /// <summary>
    /// Loads no scene, so a test sees just the objects it adds. The data, working and content
    /// folders are one and the same, which keeps the tools' files where Dispose deletes them.
    /// </summary>
    private HeadlessHost Host(bool dev = true)
    {
        var host = new HeadlessHost(new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()));
        host.Runtime.Application.DeveloperKeys = dev;
        host.Runtime.Application.DataPath = folder;
        host.Runtime.Application.WorkingFolder = folder;
        host.Runtime.Application.ContentPath = folder;
        host.Runtime.ScreenCapture = capture;
        return host;
    }

    /// <summary>
    /// Builds DevTools with the screenshot object as its child, and returns after one frame so that
    /// the components have started before a key is pressed.
    /// </summary>
    private HeadlessHost WithScreenshot(bool dev = true)
    {
        var host = Host(dev);
        var tools = new GameObject("DevTools");
        tools.AddComponent(new Example());
        var shot = new GameObject("ScreenShot");
        shot.AddComponent(new Screenshot());
        tools.AddChild(shot);
        host.Runtime.Add(tools);
        return host.Step();
    }

    private static GameObject Holding(Component component)
    {
        var o = new GameObject(component.GetType().Name);
        o.AddComponent(component);
        return o;
    }

    private static GameObject Tagged(GameObject o, string tag)
    {
        o.Tag = tag;
        o.AddComponent(new Camera());
        return o;
    }

    /// <summary>
    /// Six two-digit groups and the extension; ShotLine expects the same stamp in the log, without
    /// the extension.
    /// </summary>
    [GeneratedRegex(@"^\d\d-\d\d-\d\d_\d\d-\d\d-\d\d\.png$")]
    private static partial Regex ShotFile();

    [GeneratedRegex(@"^Shot : \d\d-\d\d-\d\d_\d\d-\d\d-\d\d$")]
    private static partial Regex ShotLine();
}
