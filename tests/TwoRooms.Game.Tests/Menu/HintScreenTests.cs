/*
 * Tests the hint screen's paging, its reopening and its hold on the room behind. OpenHints
 * supplies the pages through HintPages and has no ad to fill, so accepting the offer leads
 * straight to the screen. The tests then tap the arrows and compare the page count and number
 * shown, the sprite's path and the sounds heard.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Tests.Menu;

public class HintScreenTests
{
    private static readonly string[] FivePages = ["Hint1", "Hint2", "Hint3", "Hint4", "Hint5"];

    [Fact]
    public void Five_pages_turn_from_1_to_5_and_the_arrows_stop_silently_at_both_ends()
    {
        var host = OpenHints(FivePages);
        Assert.Equal(("5", "1"), Numbers(host));
        host.TapObject("BackArrow").Step();
        Assert.Equal(("5", "1"), Numbers(host));
        Assert.Empty(host.EffectsHeard());

        for (var page = 2; page <= 5; page++)
        {
            host.TapObject("NextArrow").Step();
            Assert.Equal(("5", $"{page}"), Numbers(host));
            Assert.Equal($"Hint/Hint{page}", host.Get<HintScreen>("HintScreen").sp.Sprite!.Path);
        }

        host.TapObject("NextArrow").Step();
        Assert.Equal(("5", "5"), Numbers(host));
        // Four sounds for the four turns from 1 to 5; the taps at either end added none.
        Assert.Equal(["SE4", "SE4", "SE4", "SE4"], host.EffectsHeard());
    }

    [Fact]
    public void Closed_on_page_3_the_screen_reopens_on_page_3_without_loading_the_pages_again()
    {
        var host = OpenHints(FivePages);
        host.TapObject("NextArrow").Step().TapObject("NextArrow").Step();
        // Taken once page 3 is showing, so an equal count after reopening means no picture was
        // added or dropped.
        var pictures = host.Runtime.Resources.LivePictures;

        host.TapObject("HintBackCollider").Step();
        Assert.False(host.IsActive("HintScreen"));
        Assert.False(host.IsActive("ColliderEnable"));
        MenuTests.AcceptOffer(host);

        Assert.Equal(("5", "3"), Numbers(host));
        Assert.Equal("Hint/Hint3", host.Get<HintScreen>("HintScreen").sp.Sprite!.Path);
        Assert.Equal(pictures, host.Runtime.Resources.LivePictures);
    }

    [Fact]
    public void Without_pages_the_screen_shows_0_and_1_and_the_arrows_do_nothing()
    {
        var host = OpenHints();
        // The page number stays at 1 even when the count is 0.
        Assert.Equal(("0", "1"), Numbers(host));

        host.TapObject("NextArrow").Step().TapObject("BackArrow").Step();
        Assert.Equal(("0", "1"), Numbers(host));
        Assert.Empty(host.EffectsHeard());
    }

    [Fact]
    public void While_the_hints_are_open_the_room_behind_does_not_react()
    {
        var host = OpenHints(FivePages);
        // Switching this blocker off leaves the hint screen alone to stop the tap; otherwise the
        // test would pass thanks to the blocker.
        host.Find("ColliderEnable").SetActive(false);
        host.Tap(host.ScreenPointOf("Element1_1")).Step();
        Assert.Equal("Home1", host.CurrentView());
    }

    /// <summary>Opens the hint screen through the menu with no ads to show, then forgets what was heard.</summary>
    private static HeadlessHost OpenHints(params string[] pages)
    {
        var host = MenuRoom.Open(AdFill.None, new HintPages(pages)).AfterAdsAnswer();
        MenuTests.AcceptOffer(host).Step();
        // The taps through the menu make sounds too, and would spoil the later checks.
        host.Audio.Clear();
        return host;
    }

    private static (string Count, string Page) Numbers(HeadlessHost host) =>
        (host.Get<UiText>("PageCount").Text, host.Get<UiText>("PageNumber").Text);
}
