/*
 * Follows a view change through the ScreenGraph object: the picture it loads and releases, the
 * sprite it shows and the sound it plays. Most tests tap through the room or call SetScreen, then
 * compare the sprite's path with the path table and look at the recorded effects. The last one
 * loads and unloads through SpriteManager alone. Together they hold the rule that leaving a view
 * releases its picture, so pictures do not pile up.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Tests;

public class ScreenGraphTests
{
    /// <summary>Counts the view pictures held at once, to see the old one go before the new one comes.</summary>
    private sealed class ViewPictureCounter(string root) : FolderPictureSource(root)
    {
        public int Held { get; private set; }

        public int MostHeld { get; private set; }

        public override Picture? Load(string path, IReadOnlyList<string> segments)
        {
            var picture = base.Load(path, segments);
            if (picture != null && IsView(path))
            {
                // The peak is taken right after the count goes up, so loading the new picture
                // before releasing the old one would leave 2 here, even if Held fell back to 1.
                MostHeld = Math.Max(MostHeld, ++Held);
            }

            return picture;
        }

        public override void Release(Picture picture)
        {
            if (IsView(picture.Path))
            {
                Held--;
            }
        }

        /// <summary>
        /// Limits the count to view pictures: "arrow", for example, has a path without this prefix
        /// and is ignored.
        /// </summary>
        private static bool IsView(string path) => path.StartsWith(@"HomeManager\HomeAndElements/", StringComparison.Ordinal);
    }

    [Fact]
    public void Only_one_view_picture_is_ever_held()
    {
        var pictures = new ViewPictureCounter(TestRoom.PictureFolder);
        var host = TestRoom.Open(pictures: pictures);
        // The tour below ends on Home1, so the number of live pictures must come back to this
        // value; a higher one would mean a leak.
        var heldBefore = host.Runtime.Resources.LivePictures;

        host.TapAll(["Element1_1", "Element1_1_1", "arrow", "arrow", "arrowNext", "Element2_3", "Element2_3_1", "Element2_3_1_1", "arrow", "arrow", "arrowNext", "arrow"]);

        Assert.Equal("Home1", host.CurrentView());
        Assert.Equal(1, pictures.MostHeld);
        Assert.Equal(1, pictures.Held);
        Assert.Equal(heldBefore, host.Runtime.Resources.LivePictures);
        var shown = host.Get<SpriteRenderer>("ScreenGraph").Sprite;
        Assert.Equal(ResourcesFilePath.filePathDic["Home1"], shown?.Path);
        Assert.False(shown!.IsReleased);
    }

    [Fact]
    public void Showing_the_same_view_again_plays_the_sound_again_and_reloads_its_picture()
    {
        var host = TestRoom.Open();
        var screenGraph = host.Get<ScreenGraph>("ScreenGraph");
        // Kept to see that this very picture is released, not merely replaced on the screen.
        var first = screenGraph.prevSprite!;
        // Drops what was heard during start-up, so that the single SE2 below belongs to this call.
        host.Audio.Clear();

        screenGraph.SetScreen(host.Find("Home1"));

        Assert.True(first.IsReleased);
        Assert.NotSame(first, screenGraph.prevSprite);
        Assert.Equal(["SE2"], host.EffectsHeard());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_effects_muted_a_view_change_is_silent_but_complete(bool muted)
    {
        var host = TestRoom.Open();
        host.Get<SoundManager>("SoundManager").SetSEMute(muted);
        host.Audio.Clear();

        host.TapAll(["Element1_2"]);

        Assert.Equal("Element1_2", host.CurrentView());
        Assert.Equal(ResourcesFilePath.filePathDic["Element1_2"], host.Get<SpriteRenderer>("ScreenGraph").Sprite?.Path);
        // SE2 is the sound of the view change, and muting may remove only that; the view and its
        // picture are checked first.
        Assert.Equal(muted ? [] : ["SE2"], host.EffectsHeard());
    }

    [Theory]
    [InlineData("a", @"HomeManager\Home5\Element5_3/a")]
    [InlineData("arrow", "arrow")]
    [InlineData("Home1", @"HomeManager\HomeAndElements/Home1")]
    public void Pictures_load_by_their_table_path(string name, string path)
    {
        var host = TestRoom.Open();

        var picture = SpriteManager.Load(host.Runtime.Resources, name);

        Assert.Equal(path, picture?.Path);
        // Passed by reference because UnLoad also sets the variable to null, which keeps the
        // caller from using a released picture.
        SpriteManager.UnLoad(host.Runtime.Resources, ref picture);
        Assert.Null(picture);
    }
}
