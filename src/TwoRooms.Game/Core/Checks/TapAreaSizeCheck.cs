using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Core.Checks;

/// <summary>
/// Checks that every tap area that reacts is at least <see cref="MinimumPixels"/> design pixels on
/// its short side, so a finger or a mouse at the smallest window finds it. The size is the
/// collider's as the scene builds it, in the world and scaled as it stands, wherever its rectangle
/// was written.
/// </summary>
public sealed class TapAreaSizeCheck : ISceneCheck
{
    public const float MinimumPixels = 96;

    private const float PixelsPerUnit = 100;

    public void Check(CheckedScene scene)
    {
        foreach (var o in scene.Roots.SelectMany(r => r.SelfAndDescendants()))
        {
            if (o.GetComponent<BoxCollider2D>() is not { } collider || !TapAreas.Reacts(o))
            {
                continue;
            }

            var scale = o.Transform.LossyScale;
            var pixels = collider.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * PixelsPerUnit;
            if (pixels.X < MinimumPixels - 0.01f || pixels.Y < MinimumPixels - 0.01f)
            {
                scene.Problem(o, "BoxCollider2D",
                    $"its tap area is {MathF.Round(pixels.X, 1)} × {MathF.Round(pixels.Y, 1)} design pixels; a tap area is at least {MinimumPixels} × {MinimumPixels}");
            }
        }
    }
}
