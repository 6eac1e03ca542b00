/*
 * Checks that pictures are loaded once, held while they are shown and released afterwards, and
 * that a still screen asks for no redraw. HeldPaths stands between the host and the picture folder
 * and keeps the set of files held: Load adds to it and Release takes away. Tests change the bar or
 * the scene, run a frame so the change takes effect, and then compare that set with what should be
 * on screen.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

/// <summary>What the room holds in memory: what it shows, each picture once, nothing of a scene left behind.</summary>
public class PictureMemoryTests
{
    /// <summary>The paths whose texture is held now, as the files see it.</summary>
    private sealed class HeldPaths(string root) : FolderPictureSource(root)
    {
        /// <summary>
        /// Release receives only the picture, so this finds the file it was loaded from.
        /// </summary>
        private readonly Dictionary<Picture, string> files = [];

        public HashSet<string> Held { get; } = new(StringComparer.Ordinal);

        public override Picture? Load(string path, IReadOnlyList<string> segments)
        {
            var picture = base.Load(path, segments);
            if (picture != null)
            {
                // Keyed by the segments and not by the requested path, so two spellings that lead
                // to the same file count as one.
                var file = string.Join('/', segments);
                // Add returns false for a file already held, so a double load fails right where it
                // happens.
                Assert.True(Held.Add(file), $"{path} loaded while held");
                files[picture] = file;
            }

            return picture;
        }

        public override void Release(Picture picture) => Held.Remove(files[picture]);

        public string[] Slots() => [.. Held.Where(p => p.StartsWith("Ui/Slots/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void The_wall_holds_its_view_its_overlays_and_one_arrow_picture_and_no_bar_picture()
    {
        var pictures = new HeldPaths(TestRoom.PictureFolder);
        var host = TestRoom.Open(pictures: pictures);

        Assert.Contains("arrow", pictures.Held);
        Assert.Contains("TestRoom/HomeManager/HomeAndElements/Home1", pictures.Held);
        Assert.Empty(pictures.Slots());
        Assert.DoesNotContain("Ui/Rock", pictures.Held);
        // Equal counts tie the two records together: the resources hold no more pictures than this
        // source handed out and has not had back.
        Assert.Equal(pictures.Held.Count, host.Runtime.Resources.LivePictures);
    }

    [Fact]
    public void A_slot_picture_is_held_while_its_item_is_in_the_bar()
    {
        var pictures = new HeldPaths(TestRoom.PictureFolder);
        var host = TestRoom.Open(pictures: pictures);
        var bar = host.Get<ItemSlot>("ItemSlot");

        bar.AddItem(ITEM.DICE_ITEM, false);
        bar.AddItem(ITEM.KEY_ITEM, true);
        host.Step();
        Assert.Equal(["Ui/Slots/DICE_ITEM", "Ui/Slots/KEY_ITEM"], pictures.Slots());
        Assert.Contains("Ui/Batu", pictures.Held);

        bar.RemoveItem(ITEM.DICE_ITEM);
        host.Step();
        Assert.Equal(["Ui/Slots/DICE_ITEM", "Ui/Slots/KEY_ITEM"], pictures.Slots()); // the popup still shows the dice

        // Tapping the popup closes it, which drops the last use of the dice picture and the
        // popup's own.
        host.TapObject("Batu").Step();
        Assert.Equal(["Ui/Slots/KEY_ITEM"], pictures.Slots());
        Assert.DoesNotContain("Ui/Batu", pictures.Held);
    }

    [Fact]
    public void Leaving_the_room_releases_everything_it_showed()
    {
        var pictures = new HeldPaths(TestRoom.PictureFolder);
        var host = TestRoom.Open(pictures: pictures);
        host.TapAll(["Element1_2"]);
        host.Get<ItemSlot>("ItemSlot").AddItem(ITEM.DRAIBER_ITEM, false);
        host.Step();

        host.LoadScene("Sample").Step();

        // A second host that never saw the room gives the expected set, so any picture left over
        // from the room shows up as a difference.
        var fresh = new HeldPaths(TestRoom.PictureFolder);
        new HeadlessHost(new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()), fresh).LoadScene("Sample").Step();
        Assert.Equal(fresh.Held.Order(StringComparer.Ordinal), pictures.Held.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_still_wall_needs_no_new_frame_and_a_view_change_does()
    {
        var host = TestRoom.Open();
        var watch = new FrameWatch();
        // The first refresh only gives the watch a picture to compare with, so its result is
        // ignored.
        watch.Refresh(host.Step(2).Runtime);
        Assert.False(watch.Refresh(host.Step().Runtime));

        host.TapObject("arrowNext");

        Assert.True(watch.Refresh(host.Runtime));
        // The refresh above already took in the new view, so ten quiet frames bring nothing new.
        Assert.False(watch.Refresh(host.Step(10).Runtime));
    }
}
