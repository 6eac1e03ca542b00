using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Reads picture files into textures with premultiplied alpha, as BlendState.AlphaBlend wants.
/// Where the content build packed a picture (<see cref="PackedPicture"/>, beside its PNG and no
/// older) the packed pixels are read instead, which is several times faster, or those of its
/// half-size level when the caller asks for it; a packed file that does not unpack falls back to
/// the whole packed picture, then to the PNG, with one error line per damaged file and run. The pixels are decoded into one buffer kept between
/// loads, and a texture handed back is kept (a few of them) and filled again by the next load of its size, so a view change allocates no
/// picture-sized array and makes no texture. (Skia's decode is about twice as fast as MonoGame's
/// own Texture2D.FromStream; see bench/.)
/// </summary>
public sealed class TextureLoader(GraphicsDevice device, Log? log = null) : IDisposable
{
    /// <summary>Textures kept for reuse: the view's is what a view change needs again at once.</summary>
    public const int MostSpares = 1;

    private readonly PixelBuffer pixels = new();
    private readonly PixelBuffer packedBytes = new();
    private readonly List<Texture2D> spares = [];
    private readonly HashSet<string> reported = [];

    /// <summary>A texture of the file's pixels, or of its half-size level when <paramref name="half"/> asks for it and there is one (<paramref name="halfLoaded"/>).</summary>
    public Texture2D Load(string file, bool half, out bool halfLoaded)
    {
        var picture = Decode(file, half, out halfLoaded);
        var texture = TakeSpare(picture.Width, picture.Height) ?? new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(picture.Pixels, 0, picture.ByteCount);
        return texture;
    }

    /// <summary>
    /// The pixels of a PNG file (or of its packed form; of its packed half-size level when asked and
    /// there is one), in the kept buffer until the next decode. A level that does not unpack falls
    /// back to the whole picture.
    /// </summary>
    public DecodedPicture Decode(string file, bool half, out bool halfLoaded)
    {
        var stem = file[..^Path.GetExtension(file).Length];
        if (half && Unpack(stem + PackedPicture.HalfExtension, file) is { } level)
        {
            halfLoaded = true;
            return level;
        }

        halfLoaded = false;
        return Unpack(stem + PackedPicture.Extension, file) ?? PictureDecoder.Decode(file, pixels);
    }

    /// <summary>A texture no longer shown: kept for the next load of its size, or freed (the smallest go first: they cost little to make).</summary>
    public void Return(Texture2D texture)
    {
        spares.Add(texture);
        if (spares.Count > MostSpares)
        {
            var smallest = spares.MinBy(t => t.Width * t.Height)!;
            spares.Remove(smallest);
            smallest.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var texture in spares)
        {
            texture.Dispose();
        }

        spares.Clear();
    }

    /// <summary>The packed file's pixels, or null when there is none beside the PNG, it is older, or it does not unpack.</summary>
    private DecodedPicture? Unpack(string file, string png)
    {
        if (!File.Exists(file) || File.GetLastWriteTimeUtc(file) < File.GetLastWriteTimeUtc(png))
        {
            return null;
        }

        using var handle = File.OpenHandle(file);
        var length = (int)RandomAccess.GetLength(handle);
        var bytes = packedBytes.Fit(length).AsSpan(0, length);
        if (RandomAccess.Read(handle, bytes, 0) != length || !PackedPicture.TryReadSize(bytes, out var width, out var height) ||
            width > PictureDecoder.MaxSide || height > PictureDecoder.MaxSide)
        {
            return Damaged(file, "its header is not that of a packed picture");
        }

        var picture = new DecodedPicture(width, height, pixels.Fit(width * height * 4));
        return PackedPicture.Unpack(bytes, picture.Pixels.AsSpan(0, picture.ByteCount)) is { } problem ? Damaged(file, problem) : picture;
    }

    private DecodedPicture? Damaged(string file, string problem)
    {
        if (reported.Add(file))
        {
            log?.Error($"Packed picture {file} is damaged ({problem}); drawing from the PNG instead");
        }

        return null;
    }

    private Texture2D? TakeSpare(int width, int height)
    {
        var index = spares.FindIndex(t => t.Width == width && t.Height == height);
        if (index < 0)
        {
            return null;
        }

        var texture = spares[index];
        spares.RemoveAt(index);
        return texture;
    }
}
