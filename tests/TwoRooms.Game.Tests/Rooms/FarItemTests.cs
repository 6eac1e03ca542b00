using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// An item drawn where it cannot be taken (the disc seen on the TV stand, the nail seen from the
/// wall) lies inside the tap area of that view that opens a nearer view of the same item, so a tap
/// on it always brings the player closer.
/// </summary>
public class FarItemTests
{
    /// <summary>Pixels a drawing's shadow may reach beyond the tap area.</summary>
    private const int Shadow = 12;

    private static readonly HotspotTable Hotspots = HotspotTable.Read(TestRoom.ContentFolder);

    [Theory]
    [InlineData("Room1")]
    [InlineData("Room2")]
    public void Every_item_seen_from_afar_lies_inside_the_tap_area_that_brings_the_player_nearer_to_it(string room)
    {
        var roots = TestRoom.Load(scene: room).Runtime.SceneRoots;
        var objects = roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var seen = objects.Where(o => o.GetComponent<Item>() != null && o.GetComponent<BoxCollider2D>() == null)
            .Select(o => (View: o.Parent!.Name, Item: o.GetComponent<Item>()!.e_item, Picture: ResourcesFilePath.filePathDic[o.Name]))
            .Concat(PlacementTable.Read(TestRoom.ContentFolder).Of(room).Where(p => p.Follows == "item")
                .Select(p => (p.View, Item: Enum.Parse<ITEM>(p.Names), p.Picture)))
            .ToList();

        Assert.NotEmpty(seen);
        var astray = seen.Where(s => !Hotspots.Of(room).Any(h => h.Holder == s.View && Holds(h, Drawn(s.Picture)) && Nearer(objects, h.Name, s.Item)))
            .Select(s => $"{s.Picture} ({s.Item}) in {s.View} at {Drawn(s.Picture)}").ToList();
        Assert.True(astray.Count == 0, string.Join("\n", astray));
    }

    /// <summary>The rectangle a trimmed picture covers on the screen.</summary>
    private static (int Left, int Top, int Right, int Bottom) Drawn(string picture)
    {
        var file = Path.Combine(TestRoom.PictureFolder, picture.Replace('\\', '/') + ".png");
        var (width, height, frame, _) = PngHeader.Read(file) ?? throw new InvalidOperationException($"{file} is no picture");
        return (frame.X, frame.Y, frame.X + width, frame.Y + height);
    }

    private static bool Holds(Hotspot h, (int Left, int Top, int Right, int Bottom) d) =>
        d.Left >= h.Left - Shadow && d.Top >= h.Top - Shadow && d.Right <= h.Left + h.Width + Shadow && d.Bottom <= h.Top + h.Height + Shadow;

    /// <summary>Whether the view the tap area opens holds the item too (to take, or seen again nearer).</summary>
    private static bool Nearer(List<GameObject> objects, string view, ITEM item) =>
        objects.Where(o => o.Name == view).SelectMany(o => o.SelfAndDescendants()).Any(o => o.GetComponent<Item>()?.e_item == item);
}
