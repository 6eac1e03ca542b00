/*
 * Follows the focus cursor while views, popups, dialogs and menus change under it, with the game
 * played by keys or gamepad through FocusPlayer. Its Tap walks the focus to an object, confirms
 * and waits some frames, so the assertions after it see the settled screen. The tests compare the
 * focused object with the current view, the blocker or the active windows. Only the pointer test
 * sets a screen position, to show that moving it hides the ring.
 */
using System.Numerics;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Input;
using TwoRooms.Game.Tests.Menu;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Game.Tests.Story;
using TwoRooms.Game.Ui;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Game.Tests.KeyPlay;

/// <summary>Where the focus goes when the screen changes under it, and the dialogs answered without a pointer.</summary>
public class FocusFollowTests
{
    [Fact]
    public void The_focus_stays_on_the_arrow_used_and_goes_to_the_first_area_of_a_view_entered()
    {
        using var folder = new StoreFolder();
        var player = new FocusPlayer(Rooms.Rooms.NewGame(folder));
        var host = player.Host;

        player.Tap("yazirushi");
        Assert.Equal(("Home2", "yazirushi"), (host.CurrentView(), player.Focused?.Name));

        player.TapDrawn(host, "Element2_3", 0);
        Assert.Equal("Element2_3", host.CurrentView());
        // The expected object is worked out from the reading order of the room's tap areas, so the
        // test does not depend on what the view holds.
        var first = FocusOrder.Reading(TapAreas.InRoom(host.Runtime))[0].Owner;
        Assert.Same(first, player.Focused);
        // The focus and the ring drawn for it are asked for separately and must agree.
        Assert.Same(first, player.Cursor.Ring(host.Runtime)?.Owner);

        player.Back(host);
        // Going back leaves the focus on the arrow, not on the Element2_3 picture through which
        // the view was entered.
        Assert.Equal(("Home2", "arrow"), (host.CurrentView(), player.Focused?.Name));
    }

    [Theory]
    [InlineData(Controls.Keyboard)]
    [InlineData(Controls.Gamepad)]
    public void Back_or_the_close_mark_closes_a_popup_and_the_focus_goes_back_to_its_slot(Controls controls)
    {
        var player = new FocusPlayer(TestRoom.Open().TakeScrewdriver(), controls);
        var host = player.Host;
        var slot = host.Bar().items[0];
        var view = host.CurrentView();

        player.Tap(slot).Tap(slot);
        Assert.True(host.BlockerUp());
        player.Back(host);
        // The view is compared too: one press of back closes the popup and must not leave the view
        // as well.
        Assert.Equal((false, view, slot), (host.BlockerUp(), host.CurrentView(), player.Focused));

        // One tap is enough to open the popup this time, as the slot was already chosen in the
        // first round.
        player.Tap(slot).Tap(host.Bar().batu!);
        Assert.Equal((false, slot), (host.BlockerUp(), player.Focused));
    }

    [Fact]
    public void A_moved_pointer_hides_the_ring_and_the_next_Enter_only_shows_it_again()
    {
        using var folder = new StoreFolder();
        var player = new FocusPlayer(Rooms.Rooms.NewGame(folder));
        var host = player.Host;
        player.Tap("yazirushi");
        Assert.True(player.Cursor.Shown);

        host.Runtime.Input.Set(new Vector2(300, 700), false, false);
        // The cursor is applied without running a frame, so hiding the ring is the cursor's own
        // doing on seeing the pointer move.
        player.Cursor.Apply(host.Runtime);
        Assert.False(player.Cursor.Shown);
        Assert.Null(player.Cursor.Ring(host.Runtime));

        player.Press(Key.Enter).Idle(3);
        Assert.Equal(("Home2", true), (host.CurrentView(), player.Cursor.Shown));
        // The focus outlived the hidden ring: this Enter taps the same arrow and turns back from
        // Home2 to Home1.
        player.Press(Key.Enter).Idle(3);
        Assert.Equal("Home1", host.CurrentView());
    }

    [Fact]
    public void The_new_game_question_takes_the_focus_and_is_answered_by_keys()
    {
        using var folder = new StoreFolder();
        var saved = folder.Open();
        saved.SetInt("begin", 1);
        saved.SetInt("DICE_ITEM", 1);
        // The launch below opens the folder anew, so the begun game has to be written out first
        // for the title to ask its question.
        saved.Save();
        var player = new FocusPlayer(StoryRun.Launch(folder.Open()).Step());
        var host = player.Host;

        player.Tap("BeginText");
        Assert.Contains(player.Focused?.Name, new[] { "Yes", "No" });
        // Sorted by name, so only the set counts: while the question is up, nothing behind it can
        // be reached.
        Assert.Equal(["No", "Yes"], TapAreas.Reachable(host.Runtime).Select(a => a.Owner.Name).Order(StringComparer.Ordinal));

        player.Tap("No").Idle(3 * 60);
        Assert.Null(host.Runtime.Find("beginChackWindow"));
        Assert.True(host.Store.HasKey("DICE_ITEM"));

        player.Tap("BeginText").Tap("Yes");
        // Yes wipes the old progress before the room loads; No, above, left the same key in place.
        Assert.False(host.Store.HasKey("DICE_ITEM"));
        host.Until("Room1");
    }

    [Fact]
    public void The_menu_the_hint_offer_and_the_hint_pages_are_answered_by_the_gamepad()
    {
        var player = new FocusPlayer(MenuRoom.Open(AdFill.None, new HintPages("Hint1", "Hint2", "Hint3")).AfterAdsAnswer(), Controls.Gamepad);
        var host = player.Host;

        player.Pad(PadButton.Start).Idle();
        Assert.True(host.IsActive("Tab"));
        player.Tap("HintText").Tap("YesText");
        Assert.True(host.IsActive("HintScreen"));
        player.Tap("NextArrow").Tap("NextArrow").Tap("BackArrow");
        // From page 1 the arrows go to 2, 3 and back to 2.
        Assert.Equal("2", host.Get<Engine.Components.UiText>("PageNumber").Text);
        player.Tap("HintBackCollider");
        Assert.False(host.IsActive("HintScreen"));

        player.Pad(PadButton.Start).Idle();
        Assert.True(host.IsActive("Tab"));
        player.Pad(PadButton.Start).Idle();
        // Start also closes the menu, and both objects have to be off: either one left active
        // makes the condition true and fails the test.
        Assert.False(host.IsActive("Tab") || host.IsActive("ColliderEnable"));
    }
}
