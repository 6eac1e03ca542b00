using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Core.Checks;

/// <summary>
/// Checks that every tap area that reacts is at least <see cref="MinimumPixels"/> design pixels on
/// its short side, so a finger or a mouse at the smallest window finds it. The area is measured
/// where its rectangle comes from: the hotspot its art draws for it (<see cref="TapAreaPlan"/>),
/// or else the collider as the scene builds it, in the world and scaled as it stands.
/// </summary>
public sealed class TapAreaSizeCheck(HotspotTable hotspots) : ISceneCheck
{
    public const float MinimumPixels = 96;

    public void Check(CheckedScene scene)
    {
        var laid = TapAreaPlan.Of(scene.Roots, hotspots.Of(scene.Name).ToList()).Laid.ToDictionary(l => l.Collider, l => l.Hotspot);
        foreach (var o in scene.Roots.SelectMany(r => r.SelfAndDescendants()))
        {
            if (o.GetComponent<BoxCollider2D>() is not { } collider || !TapAreas.Reacts(o))
            {
                continue;
            }

            var drawn = laid.GetValueOrDefault(collider);
            var scale = o.Transform.LossyScale;
            var pixels = drawn != null
                ? new Vector2(drawn.Width, drawn.Height)
                : collider.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * DrawList.PixelsPerUnit;
            if (pixels.X < MinimumPixels - 0.01f || pixels.Y < MinimumPixels - 0.01f)
            {
                var what = drawn != null ? $"its tap area, the hotspot drawn in {drawn.Holder} ({drawn.Source})," : "its tap area";
                scene.Problem(o, nameof(BoxCollider2D),
                    $"{what} is {MathF.Round(pixels.X, 1)} × {MathF.Round(pixels.Y, 1)} design pixels; a tap area is at least {MinimumPixels} × {MinimumPixels}");
            }
        }
    }
}
