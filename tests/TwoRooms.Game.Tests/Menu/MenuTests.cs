/*
 * Plays through the menu as a player does: opening and closing it, switching the music, and taking
 * or refusing the hint offer with a rewarded ad in different states. Tests tap objects by name,
 * run frames, and then look at active objects, labels, sounds and the log. Ads are steered through
 * the host's simulated network: a test picks whether requests fill, waits for the answer, and
 * grants or closes the showing ad itself. A log mark taken before an action limits the comparison
 * to what that action wrote.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Tests.Menu;

public class MenuTests
{
    [Fact]
    public void Opening_and_closing_the_menu_leaves_the_room_as_it_was()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        // Taken after the ads have answered, so that their arrival cannot change the list between
        // the two snapshots.
        var before = ActiveObjects(host);
        host.Audio.Clear();

        host.TapObject("MenuTab").Step();
        Assert.True(host.IsActive("Tab"));
        Assert.True(host.IsActive("ColliderEnable"));
        // This tap would open Element1_1 with the menu closed, as the end of the test shows; here
        // the view must stay.
        host.Tap(host.PanelOverElement1_1()).Step();
        Assert.Equal("Home1", host.CurrentView());

        host.TapObject("BackTab").Step();
        Assert.Equal(before, ActiveObjects(host));
        Assert.Equal(["SE4", "SE4"], host.EffectsHeard());
        host.Tap(host.PanelOverElement1_1()).Step();
        Assert.Equal("Element1_1", host.CurrentView());
    }

    [Fact]
    public void Two_taps_on_the_music_switch_turn_the_music_off_and_on_again()
    {
        var host = MenuRoom.Open().TapObject("MenuTab").Step();
        var label = host.Get<UiText>("BGMText");
        var sound = host.Get<SoundManager>("SoundManager");
        host.Audio.Clear();

        host.TapObject("BGMText").Step();
        Assert.Equal(("BGM:OFF", true), (label.Text, sound.GetBGMMute()));
        // Single also requires that exactly one voice exists, so muting must keep the music's
        // voice instead of stopping it.
        Assert.True(host.Audio.Voices.Single().Muted);
        host.TapObject("BGMText").Step();
        Assert.Equal(("BGM:ON", false), (label.Text, sound.GetBGMMute()));
        Assert.False(host.Audio.Voices.Single().Muted);
        Assert.Equal(["SE4", "SE4"], host.EffectsHeard());
        Assert.True(host.IsActive("Tab"));
    }

    [Fact]
    public void A_music_switch_with_another_label_does_nothing_at_all()
    {
        var host = MenuRoom.Open().TapObject("MenuTab").Step();
        // The switch goes by its label's text, so a label that is neither BGM:ON nor BGM:OFF
        // matches no case.
        host.Get<UiText>("BGMText").Text = "BGM";
        host.Audio.Clear();

        host.TapObject("BGMText").Step();
        Assert.Equal("BGM", host.Get<UiText>("BGMText").Text);
        Assert.False(host.Get<SoundManager>("SoundManager").GetBGMMute());
        Assert.Empty(host.EffectsHeard());
    }

    [Fact]
    public void The_offer_hides_the_music_switch_and_no_closes_everything_with_the_entries_back()
    {
        var host = MenuRoom.Open().AfterAdsAnswer().TapObject("MenuTab").Step();
        host.TapObject("HintText").Step();
        Assert.False(host.IsActive("BGMText"));
        Assert.False(host.IsActive("HintText"));
        Assert.True(host.IsActive("YesText"));

        host.TapObject("NoText").Step();
        Assert.False(host.IsActive("Tab"));
        Assert.False(host.IsActive("ColliderEnable"));
        Assert.False(host.IsActive("HintScreen"));

        // Reopening shows that refusing also reset the menu to its first entries and did not
        // merely hide it on the offer.
        host.TapObject("MenuTab").Step();
        Assert.True(host.IsActive("BGMText"));
        Assert.True(host.IsActive("HintText"));
        Assert.False(host.IsActive("RewardText"));
    }

    [Fact]
    public void Yes_with_no_rewarded_ad_loaded_opens_the_hints_at_once()
    {
        var host = MenuRoom.Open(AdFill.None).AfterAdsAnswer();
        var mark = host.LogMark();

        AcceptOffer(host);

        Assert.Equal(["B"], host.LogSince(mark));
        Assert.True(host.IsActive("HintScreen"));
        Assert.True(host.IsActive("ColliderEnable"));
        Assert.False(host.IsActive("Tab"));
        Assert.False(host.Get<RecurrenceAdShow>("RecurrenceAdShow").isEnable);
        // The reward counts as earned although no ad was shown, because none could be.
        Assert.True(host.Get<Reward>("Rewarded Ad").isReward);
        Assert.Null(host.Runtime.Ads.Showing);
    }

    [Fact]
    public void Earning_the_reward_opens_the_hints_and_a_later_yes_needs_no_ad()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        var mark = host.LogMark();
        AcceptOffer(host);
        Assert.Equal(["C", "A"], host.LogSince(mark));
        var shown = host.Runtime.Ads.Showing!;
        Assert.True(shown.IsRewarded);

        // The reward is granted before the ad closes, and the frame after that lets the game
        // react. Closing without the grant is the case that unlocks nothing.
        shown.GrantReward();
        shown.Close();
        host.Step();
        Assert.True(host.IsActive("HintScreen"));
        Assert.True(host.Get<Reward>("Rewarded Ad").isReward);

        // Set to false by hand so that finding it true later proves that closing the hints turns
        // it on.
        host.Get<RecurrenceAdShow>("RecurrenceAdShow").isEnable = false;
        mark = host.LogMark();
        // Waits out the ad delay as well, so an error from any request made on closing would be in
        // the log by the check below.
        host.TapObject("HintBackCollider").AfterAdsAnswer();
        Assert.DoesNotContain(host.Runtime.Log.Lines.Skip(mark), line => line.Level == LogLevel.Error);
        Assert.False(host.IsActive("HintScreen"));
        Assert.False(host.IsActive("ColliderEnable"));
        Assert.True(host.Get<RecurrenceAdShow>("RecurrenceAdShow").isEnable);
        mark = host.LogMark();
        AcceptOffer(host);
        Assert.Equal(["A"], host.LogSince(mark));
        // No ad is showing although the hints open, so the earlier reward still counts.
        Assert.Null(host.Runtime.Ads.Showing);
        Assert.True(host.IsActive("HintScreen"));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_unlocks_nothing_and_asks_for_the_next()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        AcceptOffer(host);
        var reward = host.Get<Reward>("Rewarded Ad");
        // Kept before the ad closes, since closing puts a new ad in this field.
        var shownAd = reward.rewarded;

        host.Runtime.Ads.Showing!.Close();
        host.Step();

        Assert.False(host.IsActive("HintScreen"));
        Assert.False(host.IsActive("ColliderEnable"));
        Assert.False(reward.isReward);
        Assert.NotSame(shownAd, reward.rewarded);
        Assert.Equal(AdState.Loading, reward.rewarded!.State);
    }

    [Fact]
    public void Yes_while_the_next_rewarded_ad_is_still_loading_opens_the_hints_instead_of_nothing()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        AcceptOffer(host);
        host.Runtime.Ads.Showing!.Close();
        // One frame is far less than the 30 an answer takes, so the next ad is still loading when
        // the offer is accepted again.
        host.Step();

        var mark = host.LogMark();
        AcceptOffer(host);
        Assert.Equal(["B"], host.LogSince(mark));
        Assert.True(host.IsActive("HintScreen"));
    }

    /// <summary>Menu tab, hint entry, yes: the offer accepted as the player does it.</summary>
    internal static HeadlessHost AcceptOffer(HeadlessHost host) =>
        host.TapObject("MenuTab").Step().TapObject("HintText").Step().TapObject("YesText").Step();

    /// <summary>
    /// Covers both the objects that survive scene changes and those of the scene, so a leftover in
    /// either would show up as a different path list.
    /// </summary>
    private static string[] ActiveObjects(HeadlessHost host) =>
        host.Runtime.SurvivorRoots.Concat(host.Runtime.SceneRoots).SelectMany(r => r.SelfAndDescendants()).Where(o => o.ActiveInHierarchy).Select(o => o.Path).ToArray();
}
