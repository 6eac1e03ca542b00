/*
 * Plays the special tap targets by real taps in a room built for them. Most tests follow one path:
 * open the room, put an item in the bar and focus it, tap the target, then compare bar, sounds,
 * overlays and stored flags. Where a result must last, a second host opens on the same store
 * folder and is checked again. Audio is cleared just before the tap of interest, so the effects
 * heard belong to that tap alone.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Persistence;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

/// <summary>The special tap targets, in a room of their own: placements, the fire, the ice, the dominoes.</summary>
public class InteractionTests
{
    private static HeadlessHost Open(PreferenceStore? store = null) =>
        TestRoom.Open(store, scene: "InteractionTestRoom");

    /// <summary>Puts the item into the bar as a restore would, then focuses it with a real tap on its slot.</summary>
    private static HeadlessHost Holding(HeadlessHost host, ITEM item)
    {
        host.Bar().AddItem(item, true);
        return host.Step().TapSlot(item);
    }

    /// <summary>
    /// A placed object counts as shown only when it is drawn, tappable and has its switch enabled.
    /// Checking the renderer alone would miss a restore that brings back the picture but not the
    /// behaviour.
    /// </summary>
    private static bool Shows(HeadlessHost host, string placed) =>
        host.Anywhere(placed).GetComponent<SpriteRenderer>()!.Enabled
        && host.ColliderOn(placed)
        && host.Anywhere(placed).GetComponent<ObjectSwitch>()!.Enabled;

    /// <summary>
    /// Looks at the collider and the switch, not at whether the object is active: a used hotspot
    /// may stay active in the scene and still take no tap.
    /// </summary>
    private static bool SwitchedOff(HeadlessHost host, string target) =>
        !host.ColliderOn(target) && !host.Anywhere(target).GetComponent<ObjectSwitch>()!.Enabled;

    [Fact]
    public void The_dice_is_put_down_once_and_stays_down_after_a_restart_silently()
    {
        using var folder = new StoreFolder();
        var host = Holding(Open(folder.Open()), ITEM.DICE_ITEM);
        host.Audio.Clear();

        host.TapAll(["DiceCollider"]);

        Assert.True(Shows(host, "Dice"));
        Assert.True(SwitchedOff(host, "DiceCollider"));
        Assert.Empty(host.InBar());
        Assert.Equal(["SE10"], host.EffectsHeard());
        var stored = folder.Open();
        // Two flags are saved, one for the used hotspot and one for the placed gimmick; the
        // restart below has to bring back both states.
        Assert.Equal((1, 1), (stored.GetInt("DiceCollider"), stored.GetInt("DICE")));

        // A view change no longer brings the hotspot back; the dice belongs to its view.
        host.TapAll(["Element2_3_2", "arrow"]);
        Assert.True(Shows(host, "Dice"));
        Assert.True(SwitchedOff(host, "DiceCollider"));

        var again = Open(folder.Open());
        Assert.True(Shows(again, "Dice"));
        Assert.True(SwitchedOff(again, "DiceCollider"));
        // A restore must not replay the sound of the placement.
        Assert.DoesNotContain("SE10", again.EffectsHeard());
        Assert.Empty(again.InBar());
    }

    [Theory]
    [InlineData("DiceCollider", ITEM.NONE)]
    [InlineData("DiceCollider", ITEM.KUGI_ITEM)]
    [InlineData("ChesCollider", ITEM.DICE_ITEM)]
    [InlineData("IceBarCollider", ITEM.DICE_ITEM)]
    public void A_placement_with_the_wrong_item_or_none_changes_nothing_and_is_silent(string target, ITEM focused)
    {
        using var folder = new StoreFolder();
        var host = Open(folder.Open());
        // `NONE` stands for tapping with nothing focused, so no item is put in the bar for that
        // row.
        if (focused != ITEM.NONE)
        {
            Holding(host, focused);
        }

        // `InBar` builds a new array, so this is a snapshot that later changes to the bar cannot
        // alter.
        var bar = host.InBar();
        host.Audio.Clear();

        host.TapAll([target]);

        Assert.Empty(host.EffectsHeard());
        Assert.Equal(bar, host.InBar());
        Assert.True(host.ColliderOn(target));
        Assert.Equal(0, folder.Open().GetInt(target));
        Assert.False(host.Anywhere("Ches").GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void The_fire_lights_goes_out_and_lights_again_and_burns_after_a_restart()
    {
        using var folder = new StoreFolder();
        var host = Open(folder.Open());
        var fire = host.Get<FireCollider>("FireCollider");
        Assert.True(fire.GetIsActive());

        var seen = new List<(bool Shown, bool Active)>();
        for (var tap = 0; tap < 3; tap++)
        {
            host.Audio.Clear();
            host.TapAll(["FireCollider"]);
            Assert.Equal(["SE10"], host.EffectsHeard());
            // The two values move in opposition: `GetIsActive` is true while the fire is out and
            // false while `Fires2` burns.
            seen.Add((host.GimmickShown("Fires2"), fire.GetIsActive()));
        }

        Assert.Equal([(true, false), (false, true), (true, false)], seen);

        // The fourth tap puts the fire out, yet the reopened room shows it burning: once lit, it
        // comes back lit whatever the last tap did.
        host.TapAll(["FireCollider"]);
        var again = Open(folder.Open());
        Assert.False(again.Get<FireCollider>("FireCollider").GetIsActive());
        Assert.True(again.GimmickShown("Fires2"));
    }

    [Fact]
    public void The_ice_turns_into_the_ice_bar_only_over_the_burning_fire_and_only_once()
    {
        var host = Holding(Open(), ITEM.ICE_ITEM);
        host.Audio.Clear();

        // The fire is not lit yet, so the right item at the right place must still change nothing.
        host.TapAll(["IceBarCollider"]);
        Assert.Equal([ITEM.ICE_ITEM], host.InBar());

        host.TapAll(["FireCollider"]);
        host.Audio.Clear();
        host.TapAll(["IceBarCollider"]);

        Assert.Equal([ITEM.ICE_BAR_ITEM], host.InBar());
        Assert.NotNull(host.Bar().itemPop);
        Assert.Empty(host.EffectsHeard());

        host.ClosePopup();
        // The focus stays on `ICE_ITEM` although that item has left the bar. The next tap
        // therefore arrives with the matching focus, and must still neither add a second ice bar
        // nor open a popup.
        Assert.Equal(ITEM.ICE_ITEM, host.Bar().GetNowForcus());
        host.TapAll(["IceBarCollider"]);
        Assert.Equal([ITEM.ICE_BAR_ITEM], host.InBar());
        Assert.Null(host.Bar().itemPop);
    }

    [Fact]
    public void The_dominoes_fall_back_to_the_parent_view_without_the_arrow_sound_and_stay_fallen()
    {
        using var folder = new StoreFolder();
        // The close-up is entered before the item is focused, because `DominoCollider` lies in
        // that view.
        var host = Holding(Open(folder.Open()).TapAll(["Element2_3_2"]), ITEM.DOMONO_ITEM);
        host.TapAll(["DominoCollider"]);
        Assert.True(host.GimmickShown("Domino_red2"));
        // Placing the domino is what arms the collider that topples the row, one view deeper.
        Assert.True(host.Get<DominoFallDownCollider>("DominoFallDownCollider").Enabled);

        host.TapAll(["Element2_3_2_1"]);
        host.Audio.Clear();
        host.TapAll(["DominoFallDownCollider"]);

        Assert.Equal("Element2_3_2", host.CurrentView());
        // The exact list also proves the silence of the arrow: a return by the ordinary way would
        // add its sound.
        Assert.Equal(["SE2", "SE10"], host.EffectsHeard());
        // With its way in deactivated, the deeper view cannot be entered again after the fall.
        Assert.False(host.Anywhere("Element2_3_2_1").ActiveSelf);
        Assert.False(host.GimmickShown("Domino_red2"));
        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.DOMINO_FALL_DOWN));

        // Leaving and entering again makes the view refresh its overlays, which must not bring the
        // standing dominoes back.
        host.TapAll(["arrow", "Element2_3_2"]);
        Assert.False(host.GimmickShown("Domino_red2"));

        var again = Open(folder.Open()).TapAll(["Element2_3_2"]);
        Assert.False(again.Anywhere("Element2_3_2_1").ActiveSelf);
        Assert.False(again.GimmickShown("Domino_red2"));
        Assert.True(SwitchedOff(again, "DominoCollider"));
        Assert.True(SwitchedOff(again, "DominoFallDownCollider"));
    }

    [Fact]
    public void The_standing_dominoes_tapped_before_any_domino_stands_do_nothing()
    {
        var host = Open().TapAll(["Element2_3_2", "Element2_3_2_1"]);
        // Switched on by hand so that the tap reaches the component. Otherwise the tap would hit
        // nothing and the component's own check for standing dominoes would go untested.
        host.Anywhere("DominoFallDownCollider").GetComponent<BoxCollider2D>()!.Enabled = true;
        host.Audio.Clear();

        host.TapAll(["DominoFallDownCollider"]);

        Assert.Equal("Element2_3_2_1", host.CurrentView());
        Assert.Empty(host.EffectsHeard());
        Assert.Equal(0, host.Runtime.Faults.Count);
        Assert.False(host.Gimmicks().GetAcquisition(GIMMICK.DOMINO_FALL_DOWN));
    }
}
