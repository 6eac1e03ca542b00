/*
 * Plays the room headless by tapping objects by name, then checks the item registry, the bar, the
 * sounds heard and the stored numbers. Most cases use the screwdriver, a single item drawn as
 * three objects in three views, so each change to it has to agree across them. Where saving
 * matters, a test opens the same store folder a second time, so that it reads what was written and
 * not what the running host remembers. Sounds are cleared right before the tap under test, which
 * leaves only its own effects to compare.
 */
using TwoRooms.Engine.Input;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

public class ItemTests
{
    /// <summary>
    /// Index 0 shows on the first wall, 1 in Element1_1 and 2 in Element1_1_1. The tests compare
    /// results position by position, so the order matters.
    /// </summary>
    private static readonly string[] ScrewdriverObjects = ["Crowbar_HIGHPOLY0", "Crowbar_HIGHPOLY1", "Crowbar_HIGHPOLY2"];

    [Fact]
    public void A_name_tag_registered_twice_fails_at_its_tap_area_with_the_earlier_items_registered_whole()
    {
        var (host, first) = TestRoom.StartedWithARepeatedNameTag("Item");

        var items = host.Items();
        // The list takes the repeated item before the failure, so it is one longer than the
        // dictionaries, whose keys stop at the earlier items in their order.
        Assert.Equal(first.Count + 1, items.items.Count);
        Assert.Equal(first.Select(o => o.Name), items.colliderDic.Keys);
        Assert.Equal(first.Select(o => o.Name), items.frozenDic.Keys);
        Assert.Equal(first.Select(o => o.Name), items.itemScreenDic.Keys);
        Assert.Equal(first.Select(o => o.Name), items.ITEMDic.Keys);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Text.Contains(first[0].Name, StringComparison.Ordinal));
    }

    [Fact]
    public void Picking_up_an_item_hides_it_in_all_its_views_and_stores_it()
    {
        using var folder = new StoreFolder();
        var host = TestRoom.Open(folder.Open());
        host.Audio.Clear();

        host.TapAll(["Crowbar_HIGHPOLY0"]);

        Assert.Equal(["SE8"], host.EffectsHeard());
        Assert.Equal([ITEM.DRAIBER_ITEM], host.InBar());
        Assert.NotNull(host.Bar().itemPop);
        Assert.All(ScrewdriverObjects, o => Assert.Equal((false, false), host.ItemObject(o)));
        var stored = folder.Open();
        // Acquisition and place in the bar are stored as two separate numbers; an item that is
        // used up later keeps the first and loses the second.
        Assert.Equal(1, stored.GetInt("DRAIBER_ITEM"));
        Assert.Equal(1, stored.GetInt("DRAIBER_ITEMslot"));

        // Walking through the other two views brings none of it back.
        host.ClosePopup().TapAll(["Element1_1"]);
        Assert.Equal((false, false), host.ItemObject("Crowbar_HIGHPOLY1"));
        host.TapAll(["Element1_1_1"]);
        Assert.Equal((false, false), host.ItemObject("Crowbar_HIGHPOLY2"));
        Assert.Equal([ITEM.DRAIBER_ITEM], host.InBar());
    }

    [Fact]
    public void Entering_a_view_shows_exactly_its_own_items()
    {
        var host = TestRoom.Open().TapAll(["Element1_1"]);

        Assert.Equal([(false, false), (true, true), (false, false)], ScrewdriverObjects.Select(host.ItemObject));
        // The nail belongs to the wall reached by arrowNext, so neither this view nor the first
        // wall's items bring it up.
        Assert.Equal((false, false), host.ItemObject("Kugi0"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(ITEM.DICE_ITEM, false)]
    [InlineData(ITEM.DRAIBER_ITEM, true)]
    public void An_item_that_needs_a_tool_comes_only_with_that_tool_focused(ITEM? focused, bool pickedUp)
    {
        var host = TestRoom.Open();
        host.Runtime.Application.DeveloperKeys = true;
        // The developer keys have to be on before these presses, which put the tools to be focused
        // in the bar. The null case therefore holds the screwdriver too, and shows that having it
        // without focusing it is not enough.
        host.PressKey(Key.Z).PressKey(Key.C).ClosePopup();
        if (focused is { } item)
        {
            host.TapSlot(item);
        }

        host.TapAll(["arrowNext"]);
        // Cleared after the change of wall, so that a refused tap must leave the list quite empty.
        host.Audio.Clear();

        host.TapAll(["Kugi0"]);

        Assert.Equal(pickedUp ? ["SE8"] : [], host.EffectsHeard());
        Assert.Equal(pickedUp, host.InBar().Contains(ITEM.KUGI_ITEM));
        Assert.Equal(!pickedUp, host.ItemObject("Kugi0").Shown);
        Assert.Equal(pickedUp ? 1 : 0, host.Store.GetInt("KUGI_ITEM"));
    }

    [Fact]
    public void A_disabled_item_keeps_what_it_shows_until_it_is_enabled()
    {
        var host = TestRoom.Open();

        host.Items().Enable(ITEM.DRAIBER_ITEM, false);
        host.TapAll(["Element1_1"]);

        // Left as it was: still up from the wall, still hidden in the close-up.
        Assert.Equal((true, true), host.ItemObject("Crowbar_HIGHPOLY0"));
        Assert.Equal((false, false), host.ItemObject("Crowbar_HIGHPOLY1"));

        // Enabling applies the current view at once, with no new tap: object 1 appears here, and
        // the next view change hides objects 0 and 1 and shows 2.
        host.Items().Enable(ITEM.DRAIBER_ITEM, true);
        Assert.Equal((true, true), host.ItemObject("Crowbar_HIGHPOLY1"));

        host.TapAll(["Element1_1_1"]);
        Assert.Equal([(false, false), (false, false), (true, true)], ScrewdriverObjects.Select(host.ItemObject));
    }

    [Fact]
    public void After_a_restart_a_picked_up_item_stays_out_of_the_room_and_in_the_bar()
    {
        using var folder = new StoreFolder();
        TestRoom.Open(folder.Open()).TakeScrewdriver();

        // The second host knows of the pick-up only through the folder, so this covers both the
        // saving and the reading back at start.
        var host = TestRoom.Open(folder.Open()).TapAll(["Element1_1"]);

        Assert.All(ScrewdriverObjects, o => Assert.Equal((false, false), host.ItemObject(o)));
        Assert.True(host.Items().GetAcquisition(ITEM.DRAIBER_ITEM));
        Assert.Equal([ITEM.DRAIBER_ITEM], host.InBar());
    }
}
