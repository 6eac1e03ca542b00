using System.Numerics;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Desktop.Tests;

/// <summary>World transforms as the sprite batch draws them on the 1080×1920 picture (100 pixels per unit, y down).</summary>
public sealed class ViewTransformTests
{
    private static readonly ViewTransform Camera = new(0, 0, 100);

    [Theory]
    [InlineData(0, 0, 0, 1, 1, 540, 960, 0, 1, 1)]
    [InlineData(2, 3, 0, 1, 1, 740, 660, 0, 1, 1)] // up in the world is up on the screen
    [InlineData(0, 0, 90, 1, 1, 540, 960, -90, 1, 1)] // counter-clockwise in the world looks counter-clockwise
    [InlineData(0, 0, 0, 2, 0.5f, 540, 960, 0, 2, 0.5f)]
    [InlineData(0, 0, 0, 1, -1, 540, 960, 0, 1, -1)] // mirrored top to bottom
    [InlineData(0, 0, 0, -1, 1, 540, 960, 180, 1, -1)] // mirrored left to right: a half turn of the top-to-bottom mirror
    public void An_object_transform_becomes_position_rotation_and_scale(
        float x, float y, float degrees, float scaleX, float scaleY,
        float pixelX, float pixelY, float screenDegrees, float screenScaleX, float screenScaleY)
    {
        var placement = Camera.Place(Affine.Trs(new Vector3(x, y, 0), degrees, new Vector3(scaleX, scaleY, 1)), 0.01f, 0.01f);

        Assert.Equal(pixelX, placement.Position.X, 3);
        Assert.Equal(pixelY, placement.Position.Y, 3);
        var expected = screenDegrees * MathF.PI / 180;
        Assert.Equal(MathF.Cos(expected), MathF.Cos(placement.Rotation), 3); // angles compared on the circle: 180° is −180°
        Assert.Equal(MathF.Sin(expected), MathF.Sin(placement.Rotation), 3);
        Assert.Equal(screenScaleX, placement.Scale.X, 3);
        Assert.Equal(screenScaleY, placement.Scale.Y, 3);
    }

    [Fact]
    public void A_camera_off_centre_shifts_the_picture_the_other_way()
    {
        var moved = new ViewTransform(1, -1, 100);

        Assert.Equal(new Microsoft.Xna.Framework.Vector2(440, 860), moved.ToPixels(0, 0));
    }
}
