/*
 * Tests the item bar: where slots are placed, how taps focus an item and open or close its popup,
 * and what is saved. Bars are filled in three ways: developer keys add items straight to the bar,
 * `TakeScrewdriver` picks one up in the room, and prepared stores restore them at start. Being in
 * the bar and being acquired are separate flags, the first stored under the item's name followed
 * by `slot`. Layout is compared by exact local positions, behaviour by focus, marker, popup,
 * blocker and sounds.
 */
using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

public class ItemSlotTests
{
    /// <summary>
    /// The order matters: tests take the first few keys or the first alone. `Z` adds the dice, `X`
    /// the domino, `C` the screwdriver and `N` the `KUGI_ITEM`.
    /// </summary>
    private static readonly Key[] DeveloperKeys = [Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N];

    private static HeadlessHost OpenWithDeveloperKeys(Engine.Persistence.PreferenceStore? store = null)
    {
        var host = TestRoom.Open(store);
        host.Runtime.Application.DeveloperKeys = true;
        return host;
    }

    private static float[] BarXs(HeadlessHost host) => [.. host.Bar().items.Select(o => o.Transform.LocalPosition.X)];

    // The single-precision results; shown to two decimals they read −87.87, 87.84, 263.55, 439.26.
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -87.869995f, 87.84003f })]
    [InlineData(3, new[] { -205f, 0f, 205f })]
    [InlineData(4, new[] { -263.58f, -87.869995f, 87.84003f, 263.55005f })]
    [InlineData(5, new[] { -410f, -205f, 0f, 205f, 410f })]
    [InlineData(6, new[] { -439.29f, -263.58f, -87.869995f, 87.84003f, 263.55005f, 439.26007f })]
    public void The_bar_centres_its_items_in_the_row_of_their_count(int count, float[] xs)
    {
        var host = OpenWithDeveloperKeys();

        // One key adds one item, so the count picks the row. Odd rows are spaced 205 apart around
        // 0. Even rows are spaced 175.71 apart, so the pair −87.87 and 87.84 is also the middle of
        // the rows of four and six.
        foreach (var key in DeveloperKeys.Take(count))
        {
            host.PressKey(key);
        }

        // The floats are compared without tolerance, so even a reordered calculation in the layout
        // can fail here.
        Assert.Equal(xs, BarXs(host));
        // Only X depends on the count; the height and depth of the slots are the constants of
        // `ItemSlot`.
        Assert.All(host.Bar().items, o => Assert.Equal(new Vector2(ItemSlot.y, ItemSlot.z), new Vector2(o.Transform.LocalPosition.Y, o.Transform.LocalPosition.Z)));
        Assert.All(host.Bar().items, o => Assert.Same(host.Find("Canvas"), o.Parent));
    }

    [Theory]
    [InlineData("TestRoom")]
    [InlineData("MenuTestRoom")]
    [InlineData("PuzzleRoom")]
    [InlineData("InteractionTestRoom")]
    public void A_developer_key_puts_its_item_in_the_bar_of_every_room_with_one(string scene)
    {
        var host = TestRoom.Open(scene: scene);
        host.Runtime.Application.DeveloperKeys = true;

        host.PressKey(DeveloperKeys[0]);

        Assert.Single(host.Bar().items);
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// With a full row the strip must be drawn before every slot, reach round each slot's icon, and
    /// leave the taps alone: between two slots the tap falls through it, on a slot it focuses the slot.
    /// </summary>
    [Theory]
    [InlineData("Room1")]
    [InlineData("Room2")]
    [InlineData("TestRoom")]
    [InlineData("PuzzleRoom")]
    [InlineData("InteractionTestRoom")]
    public void The_bar_s_strip_lies_under_its_slots_and_takes_no_tap(string scene)
    {
        var store = PreferenceStore.InMemory();
        foreach (var item in new[] { ITEM.DICE_ITEM, ITEM.DOMONO_ITEM, ITEM.DRAIBER_ITEM, ITEM.KEY_ITEM, ITEM.MUSIMEGANE, ITEM.CHES })
        {
            // Writes the flags a full bar would have saved, such as `DICE_ITEMslot`, so the six
            // slots are restored at start and no popup or blocker is in the way.
            store.SetInt(item + "slot", 1);
        }

        // The rooms come after the preload scene, as in the game; the test rooms bring their own input.
        var host = scene.StartsWith("Room", StringComparison.Ordinal)
            ? Story.StoryRun.Launch(store, next: scene).Step(2)
            : TestRoom.Open(store, scene: scene).Step();
        var bar = host.Bar();
        Assert.Equal(6, bar.items.Count);
        // The list is in drawing order: a lower index is painted earlier and so lies underneath.
        var drawn = new DrawList().Build(host.Runtime).ToList();
        var strip = Assert.Single(drawn, d => d.Picture?.Path == "bar");
        // The strip's picture is centred on its origin, so half its size either way gives two
        // opposite corners, which its world matrix carries into the room.
        var (low, high) = (strip.World.Apply(new Vector3(-strip.Width / 2, -strip.Height / 2, 0)), strip.World.Apply(new Vector3(strip.Width / 2, strip.Height / 2, 0)));
        foreach (var slot in bar.items)
        {
            // A drawn entry is matched to its slot by an equal world matrix. If no icon is drawn,
            // the index is −1 and the assertion below fails, as it should.
            var icon = drawn.FindIndex(d => d.World == slot.Transform.WorldMatrix);
            Assert.True(drawn.IndexOf(strip) < icon, $"{scene}: the strip is drawn over {slot.Tag}");
            // Half the drawn width, scaled to the world, serves for both directions, so the icon
            // is treated as a square.
            var (centre, half) = (slot.Transform.Position, drawn[icon].Width / 2 * slot.Transform.LossyScale.X);
            Assert.True(centre.X - half >= low.X && centre.X + half <= high.X && centre.Y - half >= low.Y && centre.Y + half <= high.Y,
                $"{scene}: {slot.Tag} at {centre} reaches out of the strip {low}..{high}");
        }

        var between = (bar.items[0].Transform.Position + bar.items[1].Transform.Position) / 2;
        // Finding no collider midway between two slots shows that the strip itself cannot catch a
        // tap.
        Assert.Null(host.Runtime.Physics.OverlapPoint(new Vector2(between.X, between.Y)));
        host.TapSlot(ITEM.CHES);
        Assert.Equal(ITEM.CHES, bar.GetNowForcus());
    }

    [Fact]
    public void A_seventh_item_is_created_but_not_placed()
    {
        var host = OpenWithDeveloperKeys();

        // `Z` comes round a second time, so the seventh item is another dice; the bar accepts
        // duplicates.
        foreach (var key in DeveloperKeys.Append(Key.Z))
        {
            host.PressKey(key);
        }

        Assert.Equal(7, host.Bar().items.Count);
        // The six items placed before are at zero too, not just the newcomer: rows are laid out
        // for up to six items, and a seventh leaves the whole bar without positions.
        Assert.All(host.Bar().items, o => Assert.Equal(Vector3.Zero, o.Transform.LocalPosition));
    }

    [Fact]
    public void Removing_an_item_closes_the_gap()
    {
        var host = OpenWithDeveloperKeys();
        host.PressKey(Key.Z).PressKey(Key.X).PressKey(Key.C);
        Assert.Equal([-205f, 0f, 205f], BarXs(host));

        // The domino is the middle one of three, so the remaining two must move from the row of
        // three to the row of two, −205 and 205 becoming −87.87 and 87.84.
        host.Bar().RemoveItem(ITEM.DOMONO_ITEM);
        host.Step();

        Assert.Equal([ITEM.DICE_ITEM, ITEM.DRAIBER_ITEM], host.InBar());
        Assert.Equal(["key1", "doraiba"], host.Bar().items.Select(o => o.Tag));
        Assert.Equal([-87.869995f, 87.84003f], BarXs(host));
        Assert.Equal(0, host.Store.GetInt("DOMONO_ITEMslot"));
    }

    [Fact]
    public void After_a_restart_the_bar_is_in_item_order_and_no_popup_opens()
    {
        using var folder = new StoreFolder();
        // Added in the opposite order to the one expected below, so a restore that kept the order
        // of adding would fail.
        OpenWithDeveloperKeys(folder.Open()).PressKey(Key.N).PressKey(Key.Z);

        var host = TestRoom.Open(folder.Open());

        Assert.Equal([ITEM.DICE_ITEM, ITEM.KUGI_ITEM], host.InBar());
        Assert.Equal([-87.869995f, 87.84003f], BarXs(host));
        Assert.Null(host.Bar().itemPop);
        Assert.False(host.BlockerUp());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_keys_act_only_when_switched_on(bool developerKeys)
    {
        var host = TestRoom.Open();
        host.Runtime.Application.DeveloperKeys = developerKeys;

        host.PressKey(Key.C);

        Assert.Equal(developerKeys ? [ITEM.DRAIBER_ITEM] : [], host.InBar());
        // The in-bar flag is saved at once, and a key that is switched off must not write it
        // either.
        Assert.Equal(developerKeys ? 1 : 0, host.Store.GetInt("DRAIBER_ITEMslot"));
        // The item is in the bar but still lies in the room.
        Assert.False(host.Items().GetAcquisition(ITEM.DRAIBER_ITEM));
        Assert.Equal((true, true), host.ItemObject("Crowbar_HIGHPOLY0"));
    }

    [Fact]
    public void First_tap_marks_second_opens_the_close_mark_closes()
    {
        var host = TestRoom.Open().TakeScrewdriver();
        // Drops the sounds of the pick-up and its popup, so that the lists below hold just what
        // the bar's taps cause.
        host.Audio.Clear();
        var bar = host.Bar();

        host.TapSlot(ITEM.DRAIBER_ITEM);
        Assert.Equal(ITEM.DRAIBER_ITEM, bar.GetNowForcus());
        // `rock` is the focus marker; it sits exactly on the focused slot.
        Assert.Equal(bar.items[0].Transform.Position, bar.rock!.Transform.Position);
        Assert.Null(bar.itemPop);

        host.TapSlot(ITEM.DRAIBER_ITEM);
        // Kept in a local because `itemPop` will point to the replacement after the next tap, and
        // the old object must be checked for destruction.
        var popup = bar.itemPop!;
        Assert.Equal("doraiba", popup.Tag);
        Assert.Equal(new Vector3(150, 150, 1), popup.Transform.LocalScale);
        Assert.True(host.BlockerUp());

        // The popup opened from the bar takes taps as the focused item: a fresh popup replaces it.
        host.TapOn(popup);
        Assert.True(popup.IsDestroyed);
        Assert.NotNull(bar.itemPop);
        // Focusing, opening and replacing are silent up to here, which leaves the later `SE4` to
        // the close mark.
        Assert.Empty(host.EffectsHeard());

        host.ClosePopup();
        Assert.Null(bar.itemPop);
        Assert.Null(bar.batu);
        Assert.False(host.BlockerUp());
        Assert.Equal(["SE4"], host.EffectsHeard());
        Assert.Equal(ITEM.DRAIBER_ITEM, bar.GetNowForcus());

        // The focus outlived the popup, so one tap is enough to open it again.
        host.TapSlot(ITEM.DRAIBER_ITEM);
        Assert.NotNull(bar.itemPop);
    }

    [Fact]
    public void The_popup_of_a_pick_up_takes_no_tap_and_the_blocker_keeps_the_room_still()
    {
        var host = TestRoom.Open().TapAll(["Crowbar_HIGHPOLY0"]);
        var popup = host.Bar().itemPop!;

        // The first tap would replace a popup opened from the bar, and the second would leave the
        // wall if the blocker let it through.
        host.TapOn(popup).TapAll(["Element1_1"]);

        Assert.Same(popup, host.Bar().itemPop);
        Assert.Equal(ITEM.NONE, host.Bar().GetNowForcus());
        Assert.Equal("Home1", host.CurrentView());
    }

    [Fact]
    public void A_rebuild_removes_the_marker_but_keeps_the_focus()
    {
        var host = OpenWithDeveloperKeys().PressKey(Key.Z).PressKey(Key.X);
        // The keys opened a popup, which has to be closed before a slot can be tapped.
        host.ClosePopup().TapSlot(ITEM.DICE_ITEM);

        host.Bar().RemoveItem(ITEM.DICE_ITEM);
        host.Step();

        Assert.Null(host.Bar().rock);
        // The focus now names an item that is no longer in the bar, so code reading it cannot take
        // it as proof of possession.
        Assert.Equal(ITEM.DICE_ITEM, host.Bar().GetNowForcus());
        // A removal of an item not in the bar leaves everything alone.
        host.TapSlot(ITEM.DOMONO_ITEM);
        var marker = host.Bar().rock;
        host.Bar().RemoveItem(ITEM.CHES);
        // The same marker object shows that the bar was not rebuilt, since a rebuild would have
        // removed it.
        Assert.Same(marker, host.Bar().rock);
    }

    [Fact]
    public void Emptying_the_bar_logs_each_item_last_first_and_keeps_them_acquired()
    {
        var host = TestRoom.Open().TakeScrewdriver();
        host.Runtime.Application.DeveloperKeys = true;
        host.PressKey(Key.Z).PressKey(Key.N);

        host.Bar().AllRemoveItem();

        Assert.Empty(host.InBar());
        // The bar held the screwdriver, the dice and `KUGI_ITEM` in that order, and is emptied
        // from the end.
        Assert.Equal(["RemoveItem : KUGI_ITEM", "RemoveItem : DICE_ITEM", "RemoveItem : DRAIBER_ITEM"],
            host.LogTexts.Where(t => t.StartsWith("RemoveItem", StringComparison.Ordinal)));
        // Only the in-bar flag is cleared. The acquired flag stays at 1, so the emptied bar does
        // not undo the pick-up.
        Assert.Equal(1, host.Store.GetInt("DRAIBER_ITEM"));
        Assert.Equal(0, host.Store.GetInt("DRAIBER_ITEMslot"));
    }

    [Fact]
    public void Without_a_camera_the_bar_like_the_tap_raycast_hits_nothing_and_stays_quiet()
    {
        var host = TestRoom.Open().TakeScrewdriver();
        // The screen point is worked out while the camera is still active, since the conversion
        // needs it.
        var slot = host.Runtime.MainCamera!.WorldToScreen(host.Bar().items[0].Transform.Position);
        host.Runtime.Log.Clear();
        host.Find("Main Camera").SetActive(false);

        host.Tap(slot).Step(2);

        Assert.Equal("", host.Bar().hitObjectTag);
        Assert.Equal(ITEM.NONE, host.Bar().GetNowForcus());
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}

public class DamagedBarSaveTests
{
    [Fact]
    public void A_stored_in_bar_flag_for_no_item_is_ignored_and_pick_ups_still_work()
    {
        using var folder = new StoreFolder();
        // A hand-written save: one valid flag, and one for `NONE`, which is a member of the enum
        // but no item that can lie in the bar.
        File.WriteAllText(folder.FilePath, """{ "DICE_ITEMslot": 1, "NONEslot": 1 }""");

        var host = TestRoom.Open(folder.Open());
        host.TakeScrewdriver();

        Assert.Equal([ITEM.DICE_ITEM, ITEM.DRAIBER_ITEM], host.Bar().itemsCount);
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
        Assert.Contains("NONE", host.Runtime.Log.Lines.Single(l => l.Level == Engine.Logging.LogLevel.Error).Text);
        // A fresh read shows that the bad entry did not stop later saving: both the acquired and
        // the in-bar flag of the screwdriver reached the file.
        var nextRun = folder.Open();
        Assert.Equal(1, nextRun.GetInt("DRAIBER_ITEM"));
        Assert.Equal(1, nextRun.GetInt("DRAIBER_ITEMslot"));
    }
}
