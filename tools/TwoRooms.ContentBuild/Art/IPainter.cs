using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>Draws the pictures of one style onto a cleared (transparent) canvas of the picture's size.</summary>
public interface IPainter
{
    /// <summary>True when every pixel is covered, so the file is written without an alpha channel.</summary>
    bool Opaque { get; }

    void Paint(SKCanvas canvas, PictureJob job);
}
