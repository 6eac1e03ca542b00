using StbImageSharp;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>An RGB colour as a screenshot holds it.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Parse(string hex) => new(
        Convert.ToByte(hex.Substring(1, 2), 16), Convert.ToByte(hex.Substring(3, 2), 16), Convert.ToByte(hex.Substring(5, 2), 16));

    public bool IsNear(Rgb other, int tolerance = 3) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";
}

/// <summary>A picture's pixels, from a file or from a window.</summary>
public interface IPixels
{
    int Width { get; }

    int Height { get; }

    Rgb this[int x, int y] { get; }
}

/// <summary>The pixels of a PNG file (a screenshot), read back to check what the window showed.</summary>
public sealed class PngPixels : IPixels
{
    private readonly ImageResult image;

    public PngPixels(string file)
    {
        using var stream = File.OpenRead(file);
        image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public Rgb this[int x, int y]
    {
        get
        {
            var i = (y * image.Width + x) * 3;
            return new Rgb(image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
    }
}

/// <summary>The straight (not premultiplied) RGBA pixels of a picture file, to compose what the game should show.</summary>
public sealed class Rgba(ImageResult image)
{
    public int Width => image.Width;

    public int Height => image.Height;

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * image.Width + x) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
        }
    }

    public static Rgba Read(string file)
    {
        using var stream = File.OpenRead(file);
        return new Rgba(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }
}
