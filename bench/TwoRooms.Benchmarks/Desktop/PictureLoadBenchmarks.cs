using BenchmarkDotNet.Attributes;
using TwoRooms.Desktop.Drawing;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>Decode and upload of one 1080×1920 view picture, the two ways there are.</summary>
public class PictureLoadBenchmarks
{
    private string folder = "";
    private string file = "";
    private BenchWindow? window;
    private TextureLoader? loader;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tworooms-bench-").FullName;
        file = Path.Combine(folder, "View.png");
        BenchPictures.WriteView(file);
        window = BenchWindow.Open();
    }

    [Benchmark(Baseline = true)]
    public int MonoGameFromStream()
    {
        using var texture = MonoGamePngTexture.Load(window!.GraphicsDevice, file);
        return texture.Width;
    }

    /// <summary>The host's way (<see cref="TextureLoader"/>): one kept buffer, and the texture handed back is filled again.</summary>
    [Benchmark]
    public int SkiaDecodeThenSetData()
    {
        loader ??= new TextureLoader(window!.GraphicsDevice);
        var texture = loader.Load(file, half: false, out _);
        loader.Return(texture);
        return texture.Width;
    }

    /// <summary>MonoGame frees a disposed texture at the next present; without one they would pile up.</summary>
    [IterationCleanup]
    public void FreeDisposedTextures() => window!.GraphicsDevice.Present();

    [GlobalCleanup]
    public void Cleanup()
    {
        loader?.Dispose();
        window?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
