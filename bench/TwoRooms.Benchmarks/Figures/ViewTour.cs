using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Benchmarks.Desktop;
using TwoRooms.Desktop;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// A tour of the test room in a real window with the host's own picture source and renderer: each
/// tap on a hotspot or an arrow changes the view. A change is timed from the tap's frame step to the
/// presented frame; its floor is reading, decoding and uploading exactly the pictures that change
/// loaded, at the level the host loaded them, into textures made beforehand. Between changes the room stands still for a few frames,
/// drawn as the host draws them, and the longest frame of the whole tour is kept.
/// </summary>
public sealed class ViewTour : IDisposable
{
    /// <summary>Twelve view changes that come back to the first wall.</summary>
    public static readonly string[] Loop =
        ["Element1_1", "Element1_1_1", "arrow", "arrow", "arrowNext", "Element2_3", "Element2_3_1", "Element2_3_1_1", "arrow", "arrow", "arrowNext", "arrow"];

    private const int StillFrames = 5;

    private readonly BenchWindow window;
    private readonly TextDrawer texts;
    private readonly SceneRenderer renderer;
    private readonly LoadRecorder pictures;
    private readonly HeadlessHost host;
    private readonly Dictionary<(int, int), Texture2D> floorTextures = [];
    private readonly TextureLoader floorLoader;

    public ViewTour()
    {
        window = BenchWindow.Open(540, 960);
        texts = new TextDrawer(SystemFont.Find());
        renderer = new SceneRenderer(window.GraphicsDevice, texts);
        floorLoader = new TextureLoader(window.GraphicsDevice);
        var source = new TexturePictureSource(window.GraphicsDevice, GameContent.Pictures);
        source.ShowAt(960, Engine.Screen.DefaultDesignHeight); // as the window tells it
        pictures = new LoadRecorder(source);
        host = new HeadlessHost(new YamlSceneSource(GameContent.Root, GameContent.Catalog()), pictures, width: 540, height: 960,
            audio: new RecordingAudioBackend(GameContent.Sounds));
        host.LoadScene("TestRoom").Step();
        HostFrame.Draw(renderer, host.Runtime, window.GraphicsDevice, force: true);
    }

    public List<double> Changes { get; } = [];

    public List<double> Floors { get; } = [];

    public List<double> Frames { get; } = [];

    public long Gen2Collections { get; private set; }

    public long AllocatedBytes { get; private set; }

    public int MostLivePictures { get; private set; }

    public void Run(int changes)
    {
        foreach (var name in Loop)
        {
            // Warm-up: every picture read once by the host and by the floor, the code jitted, the kept buffers grown.
            Change(name);
            FloorOf(pictures.Loaded);
        }

        Changes.Clear();
        Floors.Clear();
        Frames.Clear();
        MostLivePictures = 0;
        var gen2 = GC.CollectionCount(2);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < changes; i++)
        {
            Changes.Add(Change(Loop[i % Loop.Length]));
            Frames.Add(Changes[^1]);
            Floors.Add(FloorOf(pictures.Loaded));
            for (var s = 0; s < StillFrames; s++)
            {
                var clock = Stopwatch.StartNew();
                host.Step();
                HostFrame.Draw(renderer, host.Runtime, window.GraphicsDevice, force: false);
                Frames.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        Gen2Collections = GC.CollectionCount(2) - gen2;
        AllocatedBytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / changes;
    }

    private double Change(string name)
    {
        var point = host.ScreenPointOf(name);
        pictures.Loaded.Clear();
        var clock = Stopwatch.StartNew();
        host.Tap(point);
        HostFrame.Draw(renderer, host.Runtime, window.GraphicsDevice, force: false);
        var elapsed = clock.Elapsed.TotalMilliseconds;
        MostLivePictures = Math.Max(MostLivePictures, host.Runtime.Resources.LivePictures);
        return elapsed;
    }

    /// <summary>Reading, decoding and uploading the given files into textures that already exist.</summary>
    private double FloorOf(IEnumerable<(string File, bool Half)> files)
    {
        var clock = new Stopwatch();
        foreach (var (file, half) in files)
        {
            clock.Start();
            var (width, height, pixels) = FloorDecode.Read(floorLoader, file, half);
            clock.Stop();
            if (!floorTextures.TryGetValue((width, height), out var texture))
            {
                floorTextures[(width, height)] = texture = new Texture2D(window.GraphicsDevice, width, height);
            }

            clock.Start();
            texture.SetData(pixels, 0, width * height * 4);
            clock.Stop();
        }

        return clock.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (var texture in floorTextures.Values)
        {
            texture.Dispose();
        }

        floorLoader.Dispose();
        renderer.Dispose();
        texts.Dispose();
        window.Dispose();
    }

    /// <summary>Passes loads through and remembers which files they read, and at which level.</summary>
    private sealed class LoadRecorder(TexturePictureSource inner) : IPictureSource
    {
        public List<(string File, bool Half)> Loaded { get; } = [];

        public Picture? Load(string path, IReadOnlyList<string> segments)
        {
            var picture = inner.Load(path, segments);
            if (picture != null)
            {
                Loaded.Add((FloorDecode.FileOf(inner.Root, segments), ((PictureTexture)picture.Native!).Half));
            }

            return picture;
        }

        public void Release(Picture picture) => inner.Release(picture);

        public IEnumerable<string> List(IReadOnlyList<string> folderSegments) => inner.List(folderSegments);
    }
}
