/*
 * Checks the targets that items are used on: the box, which uses up the screwdriver, and
 * magatama51, which takes the nail and leaves it in the bar. Both lie in the Element1_2 view. A
 * target reacts when its collider is on and the right item is focused in the bar; using it shows
 * its solved picture, turns its collider off and records it as done. The tests tap their way to
 * the view and then compare these states, in the running host or after a restart on the same
 * folder.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

public class ItemUseTests
{
    /// <summary>The screwdriver and the nail in the bar, the screwdriver focused, popups closed, standing on the first wall.</summary>
    private static HeadlessHost WithBothTools(Engine.Persistence.PreferenceStore? store = null)
    {
        // The order is forced: the nail comes only with the screwdriver focused, and its popup has
        // to be closed before the arrow back to the first wall can be tapped.
        var host = TestRoom.Open(store).TakeScrewdriver();
        host.TapSlot(ITEM.DRAIBER_ITEM).TapAll(["arrowNext", "Kugi0"]).ClosePopup().TapAll(["arrow"]);
        return host;
    }

    [Fact]
    public void A_target_takes_taps_only_in_its_own_view_until_it_is_used()
    {
        var host = TestRoom.Open().TakeScrewdriver().TapSlot(ITEM.DRAIBER_ITEM);
        var states = new List<bool> { host.ColliderOn("DiceBox_top0") };
        foreach (var tap in new[] { "Element1_2", "Element1_2_1", "arrow", "DiceBox_top0", "arrow", "Element1_2" })
        {
            // The fourth tap opens the box with the screwdriver focused at the start. Entries two
            // and seven are thus the same view before and after use, true and then false.
            host.TapAll([tap]);
            states.Add(host.ColliderOn("DiceBox_top0"));
        }

        // Home1, in its view, a sub-view, back, used, Home1, its view again after use.
        Assert.Equal([false, true, false, true, false, false, false], states);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ITEM.KUGI_ITEM)]
    public void A_tap_without_the_right_item_focused_does_nothing(ITEM? focused)
    {
        var host = WithBothTools();
        // The helper leaves the screwdriver focused, which would open the box; without this reset
        // the null case would test the wrong thing.
        host.Bar().ForcusReset();
        if (focused is { } item)
        {
            host.TapSlot(item);
        }

        host.TapAll(["Element1_2"]);
        host.Audio.Clear();

        host.TapAll(["DiceBox_top0"]);

        Assert.Empty(host.EffectsHeard());
        Assert.False(host.Gimmicks().GetAcquisition(Gimmicks.GIMMICK.DICE_BOX));
        // A refused tap costs nothing: the collider stays on, so the right item can still be
        // tried.
        Assert.True(host.ColliderOn("DiceBox_top0"));
        Assert.False(host.GimmickShown("DiceBox_top0"));
    }

    [Fact]
    public void Using_up_the_focused_item_opens_the_box_and_takes_the_item_out_of_the_bar()
    {
        using var folder = new StoreFolder();
        var host = WithBothTools(folder.Open()).TapAll(["Element1_2"]);
        host.Audio.Clear();

        host.TapAll(["DiceBox_top0"]);

        Assert.Equal(["SE10"], host.EffectsHeard());
        Assert.True(host.GimmickShown("DiceBox_top0"));
        Assert.False(host.ColliderOn("DiceBox_top0"));
        Assert.True(host.Get<ItemUse>("DiceBox_top0").GetActive());
        Assert.Equal([ITEM.KUGI_ITEM], host.InBar());
        Assert.Contains("Remove", host.LogTexts);
        // Still acquired, so it never comes back; still focused, although it left the bar.
        var stored = folder.Open();
        // In order: the item's acquisition stays 1, its slot falls from 1 to 0, and the box's own
        // number becomes 1.
        Assert.Equal((1, 0, 1), (stored.GetInt("DRAIBER_ITEM"), stored.GetInt("DRAIBER_ITEMslot"), stored.GetInt("DICE_BOX")));
        Assert.Equal(ITEM.DRAIBER_ITEM, host.Bar().GetNowForcus());
        Assert.Null(host.Bar().rock);
    }

    [Fact]
    public void An_item_that_is_not_used_up_stays_in_the_bar()
    {
        // Tapping the nail's slot moves the focus off the screwdriver. The box is still closed
        // here, so magatama51 does not depend on it.
        var host = WithBothTools().TapSlot(ITEM.KUGI_ITEM).TapAll(["Element1_2", "magatama51"]);

        Assert.True(host.GimmickShown("magatama51"));
        Assert.Equal([ITEM.DRAIBER_ITEM, ITEM.KUGI_ITEM], host.InBar());
        Assert.Equal(ITEM.KUGI_ITEM, host.Bar().GetNowForcus());
    }

    [Fact]
    public void A_target_that_ignores_view_changes_leaves_its_collider_to_the_scene()
    {
        var host = TestRoom.Open().TakeScrewdriver().TapSlot(ITEM.DRAIBER_ITEM);
        // Set before the view is entered, because entering is what would otherwise turn the
        // collider on.
        host.Get<ItemUse>("DiceBox_top0").colliderIgnore = true;

        host.TapAll(["Element1_2"]);
        Assert.False(host.ColliderOn("DiceBox_top0"));

        // Stands in for the scene turning the collider on. The flag only stops view changes from
        // touching it: a successful use still turns it off, as the last assertion shows.
        host.Anywhere("DiceBox_top0").GetComponent<Engine.Components.BoxCollider2D>()!.Enabled = true;
        host.TapAll(["DiceBox_top0"]);
        Assert.True(host.Gimmicks().GetAcquisition(Gimmicks.GIMMICK.DICE_BOX));
        Assert.False(host.ColliderOn("DiceBox_top0"));
    }

    [Fact]
    public void After_a_restart_a_used_target_stays_off_and_shows_its_solved_picture()
    {
        using var folder = new StoreFolder();
        var first = TestRoom.Open(folder.Open()).TakeScrewdriver().TapSlot(ITEM.DRAIBER_ITEM);
        first.TapAll(["Element1_2", "DiceBox_top0"]);

        var host = TestRoom.Open(folder.Open());
        // Asked before any tap, so the used state has to come from the store at start and not from
        // entering the view.
        Assert.True(host.Get<ItemUse>("DiceBox_top0").GetActive());

        host.TapAll(["Element1_2"]);
        Assert.False(host.ColliderOn("DiceBox_top0"));
        Assert.True(host.GimmickShown("DiceBox_top0"));
        // The unused neighbour in the same view is on, which proves that the view was entered and
        // that the box is off because it was used.
        Assert.True(host.ColliderOn("magatama51"));
    }
}
