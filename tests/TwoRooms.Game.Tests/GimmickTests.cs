/*
 * Covers gimmicks from collection at start, through award and restart, to the overlays that
 * picture them. Tests award the dice box directly through the manager and then move between views
 * with taps, since an overlay appears only in its own view: `DiceBox_top1` on the wall,
 * `DiceBox_top0` in the close-up. A restart is played by opening a second host on the same store
 * folder. What counts as seen is the overlay's renderer, and what counts as tappable is the
 * collider.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;

namespace TwoRooms.Game.Tests;

public class GimmickTests
{
    /// <summary>Standing in the close-up of the box and the cabinet door, both taking taps.</summary>
    private static HeadlessHost AtTheBox(Engine.Persistence.PreferenceStore? store = null) =>
        TestRoom.Open(store).TapAll(["Element1_2"]);

    [Fact]
    public void A_name_tag_registered_twice_fails_while_the_gimmicks_are_collected_before_any_overlay()
    {
        var (host, first) = TestRoom.StartedWithARepeatedNameTag("Gimmick");

        var gimmicks = host.Gimmicks();
        // The list already holds the repeated object, one more than the dictionary, because the
        // failure comes when its tag is registered. The later collections stay empty.
        Assert.Equal(first.Count + 1, gimmicks.gimmicks.Count);
        Assert.Equal(first.Select(o => o.Name), gimmicks.gimmickDic.Keys);
        Assert.Empty(gimmicks.gimmickScreenDic);
        Assert.Empty(gimmicks.GameObject.Children);
        Assert.Empty(gimmicks.GIMMICKDic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_award_refreshes_the_view_and_switches_its_gimmicks_off_unless_told_otherwise(bool colliderIgnore)
    {
        using var folder = new StoreFolder();
        var host = AtTheBox(folder.Open());
        // Both colliders must start on, or the checks after the award would pass without it having
        // done anything.
        Assert.True(host.ColliderOn("DiceBox_top0") && host.ColliderOn("magatama51"));
        host.Audio.Clear();
        host.Runtime.Log.Clear();

        host.Gimmicks().GimmickAcquisition(GIMMICK.DICE_BOX, colliderIgnore);

        Assert.True(host.GimmickShown("DiceBox_top0"));
        Assert.False(host.GimmickShown("magatama51"));
        Assert.False(host.GimmickShown("DiceBox_top1"));
        Assert.Equal(["SE10"], host.EffectsHeard());
        Assert.Equal(["DICE_BOX", "DiceBox_top0"], host.LogTexts);
        // Opening the folder again reads what was really saved, not the running host's memory.
        Assert.Equal(1, folder.Open().GetInt("DICE_BOX"));
        // Every gimmick object of the view, of whichever gimmick, loses its collider.
        Assert.Equal(colliderIgnore, host.ColliderOn("DiceBox_top0"));
        Assert.Equal(colliderIgnore, host.ColliderOn("magatama51"));

        // The box seen from the wall shows once the wall is entered.
        host.TapAll(["arrow"]);
        Assert.True(host.GimmickShown("DiceBox_top1"));
        Assert.False(host.GimmickShown("DiceBox_top0"));
    }

    [Fact]
    public void A_restart_restores_done_gimmicks_silently_with_their_colliders_off()
    {
        using var folder = new StoreFolder();
        // The award leaves the colliders on in this run, so finding one off below can only come
        // from the restore.
        AtTheBox(folder.Open()).Gimmicks().GimmickAcquisition(GIMMICK.DICE_BOX, colliderIgnore: true);

        var host = TestRoom.Open(folder.Open());

        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.DICE_BOX));
        Assert.True(host.GimmickShown("DiceBox_top1"));
        Assert.False(host.ColliderOn("DiceBox_top0"));
        Assert.DoesNotContain("SE10", host.Audio.Played.Select(p => p.Clip));
        Assert.DoesNotContain("DICE_BOX", host.LogTexts);

        host.TapAll(["Element1_2"]);
        Assert.True(host.GimmickShown("DiceBox_top0"));
        Assert.False(host.ColliderOn("DiceBox_top0"));
        // Unlike an award, a restore touches the done gimmick's collider and leaves its neighbour
        // in the same view tappable.
        Assert.True(host.ColliderOn("magatama51"));
    }

    [Fact]
    public void An_overlay_off_flag_keeps_a_done_gimmick_hidden_from_the_next_showing_on()
    {
        var host = AtTheBox();
        var gimmicks = host.Gimmicks();
        gimmicks.GimmickAcquisition(GIMMICK.DICE_BOX, colliderIgnore: true);
        Assert.False(gimmicks.GetEnable(GIMMICK.DICE_BOX));

        gimmicks.Enable(GIMMICK.DICE_BOX, false);
        // `GetEnable` answers true after `Enable(..., false)`: it reports that the overlay is
        // switched off, the reverse of what its name suggests.
        Assert.True(gimmicks.GetEnable(GIMMICK.DICE_BOX));
        Assert.True(host.GimmickShown("DiceBox_top0"));

        // Going one view deeper and back shows the close-up again, which is when the flag is
        // applied.
        host.TapAll(["Element1_2_1", "arrow"]);
        Assert.False(host.GimmickShown("DiceBox_top0"));

        gimmicks.Enable(GIMMICK.DICE_BOX, true);
        host.TapAll(["Element1_2_1", "arrow"]);
        Assert.True(host.GimmickShown("DiceBox_top0"));
    }

    [Fact]
    public void Overlays_hold_their_pictures_only_while_shown()
    {
        var host = TestRoom.Open();
        var atStart = host.Runtime.Resources.LivePictures;
        host.Gimmicks().GimmickAcquisition(GIMMICK.DICE_BOX, colliderIgnore: false);
        var overlays = host.Items().itemScreenDic.Values.Cast<OverlayScreen>().Concat(host.Gimmicks().gimmickScreenDic.Values).ToList();

        // A local function, so each call looks at the overlays afresh. Ordinal sorting keeps the
        // expected order independent of culture and of the dictionaries.
        string[] Holding() => [.. overlays.Where(o => o.sprite is { IsReleased: false }).Select(o => o.spriteName).Order(StringComparer.Ordinal)];

        Assert.Equal(["Crowbar_HIGHPOLY0", "DiceBox_top1"], Holding());
        // The crowbar's picture was live at the start already, so the award adds just the box's.
        Assert.Equal(atStart + 1, host.Runtime.Resources.LivePictures);

        host.TapAll(["Element1_2"]);
        Assert.Equal(["DiceBox_top0"], Holding());

        host.TapAll(["arrow", "Element1_1"]);
        Assert.Equal(["Crowbar_HIGHPOLY1"], Holding());
        // One picture has replaced another, so the count is back at its starting value; a picture
        // left unreleased would raise it.
        Assert.Equal(atStart, host.Runtime.Resources.LivePictures);
    }
}
