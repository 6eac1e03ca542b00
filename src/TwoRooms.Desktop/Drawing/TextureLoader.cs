using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Reads picture files into textures with premultiplied alpha, as BlendState.AlphaBlend wants.
/// Where the content build packed a picture (<see cref="PackedPicture"/>, beside its PNG and no
/// older) the packed pixels are read instead, which is several times faster; a packed file that
/// does not unpack falls back to the PNG. The pixels are decoded into one buffer kept between loads, and a texture handed back is kept
/// (a few of them) and filled again by the next load of its size, so a view change allocates no
/// picture-sized array and makes no texture. (Skia's decode is about twice as fast as MonoGame's
/// own Texture2D.FromStream; see bench/.)
/// </summary>
public sealed class TextureLoader(GraphicsDevice device) : IDisposable
{
    /// <summary>Textures kept for reuse: the view's is what a view change needs again at once.</summary>
    public const int MostSpares = 1;

    private readonly PixelBuffer pixels = new();
    private readonly PixelBuffer packedBytes = new();
    private readonly List<Texture2D> spares = [];

    public Texture2D Load(string file)
    {
        var picture = Decode(file);
        var texture = TakeSpare(picture.Width, picture.Height) ?? new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(picture.Pixels, 0, picture.ByteCount);
        return texture;
    }

    /// <summary>The pixels of a PNG file (or of its packed form), in the kept buffer until the next decode.</summary>
    public DecodedPicture Decode(string file)
    {
        var packed = file[..^Path.GetExtension(file).Length] + PackedPicture.Extension;
        return File.Exists(packed) && File.GetLastWriteTimeUtc(packed) >= File.GetLastWriteTimeUtc(file) && Unpack(packed) is { } unpacked
            ? unpacked
            : PictureDecoder.Decode(file, pixels);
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

    private DecodedPicture? Unpack(string file)
    {
        using var handle = File.OpenHandle(file);
        var length = (int)RandomAccess.GetLength(handle);
        var bytes = packedBytes.Fit(length).AsSpan(0, length);
        if (RandomAccess.Read(handle, bytes, 0) != length || !PackedPicture.TryReadSize(bytes, out var width, out var height) ||
            width > PictureDecoder.MaxSide || height > PictureDecoder.MaxSide)
        {
            return null;
        }

        var picture = new DecodedPicture(width, height, pixels.Fit(width * height * 4));
        return PackedPicture.TryUnpack(bytes, picture.Pixels.AsSpan(0, picture.ByteCount)) ? picture : null;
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
