using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.MenuRoomWindow;

namespace TwoRooms.Desktop.Tests;

/// <summary>The simulated ads as a player meets them in the window: the banner, the resume interstitial, the rewarded hints.</summary>
public sealed class AdScreenTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    private static readonly Rgb MenuPanel = Rgb.Parse("#1E2630");
    /// <summary>The card of the first hint page where the test looks.</summary>
    private static readonly Rgb FirstHintPage = Rgb.Parse("#FFEAC5");

    // Plain card below the lettering of each sample ad: in the banner (960x150 at the top, three
    // game pixels to one of its own) and in the rewarded ad (fitted to the width, 1080x1440 from y 240).
    private const int BannerX = 960, BannerY = 126, RewardedX = 540, RewardedY = 1576;
    private static readonly Rgb BannerCard = PictureColour(@"DummyAds\Banners/BANNER", 300, 42);
    private static readonly Rgb RewardedCard = PictureColour(@"DummyAds\Rewarded/768x1024", 384, 950);

    private static Rgb PictureColour(string path, int x, int y)
    {
        var (r, g, b, _) = Rgba.Read(Path.Combine([HostRun.ContentFolder, "pictures", .. Engine.Resources.ResourcePath.Split(path)]) + ".png")[x, y];
        return new Rgb(r, g, b);
    }

    [WindowFact]
    public void The_banner_stands_at_the_top_and_the_resume_interstitial_keeps_taps_from_the_room_until_closed()
    {
        using var run = Start(shared.Display);
        run.WaitForLine("First frame after");
        ComeBackUntilTheInterstitialShows(run);

        // Under the ad, a click on the menu tab must not open the menu; the close button is not there yet either.
        run.Click(shared.Display, MenuTabX, MenuTabY);
        run.Click(shared.Display, AdCloseX, AdCloseY);
        Thread.Sleep(2500);
        Assert.DoesNotContain(run.ErrorLines, l => l.Contains("Ad closed", StringComparison.Ordinal));
        run.Click(shared.Display, AdCloseX, AdCloseY);
        run.WaitForLine("Ad closed: interstitial");
        Assert.Equal(0, run.Quit());

        var shot = new PngPixels(run.Shot());
        Assert.True(shot.At(BannerX, BannerY).IsNear(BannerCard, 8), $"the banner's place shows {shot.At(BannerX, BannerY)}");
        Assert.False(shot.At(BannerX, 300).IsNear(BannerCard, 8), "the banner reaches below its 150 pixels");
        Assert.False(shot.At(540, 1300).IsNear(MenuPanel, 8), "a click under the ad opened the menu");
    }

    [WindowFact]
    public void A_rewarded_ad_shows_its_countdown_until_the_reward()
    {
        using var run = Start(shared.Display);
        AcceptTheHintOffer(run);
        Assert.Contains(run.ErrorLines, l => l == "C");
        Assert.Equal(0, run.Quit());
        Assert.DoesNotContain(run.ErrorLines, l => l.Contains("Ad reward earned", StringComparison.Ordinal));

        var shot = new PngPixels(run.Shot());
        Assert.True(shot.At(RewardedX, RewardedY).IsNear(RewardedCard, 8), $"the rewarded ad shows {shot.At(RewardedX, RewardedY)}");
        var countdown = Enumerable.Range(360, 360).Count(x => shot.At(x, 1800).IsNear(new Rgb(255, 255, 255), 40));
        Assert.True(countdown > 10, "no countdown under the ad");
    }

    [WindowFact]
    public void A_rewarded_ad_watched_to_the_end_earns_the_reward_and_its_close_shows_the_hints()
    {
        using var run = Start(shared.Display);
        AcceptTheHintOffer(run);
        run.WaitForLine("Ad reward earned");
        run.Click(shared.Display, AdCloseX, AdCloseY);
        run.WaitForLine("Ad closed: rewarded");
        Assert.Equal(0, run.Quit());

        var shot = new PngPixels(run.Shot());
        Assert.True(shot.At(150, 1000).IsNear(FirstHintPage, 8), $"the hint screen shows {shot.At(150, 1000)}");
    }

    [WindowFact]
    public void A_rewarded_ad_closed_early_earns_nothing()
    {
        using var run = Start(shared.Display);
        AcceptTheHintOffer(run);
        run.Click(shared.Display, AdCloseX, AdCloseY);
        run.WaitForLine("Ad closed: rewarded early, no reward");
        Assert.Equal(0, run.Quit());

        var shot = new PngPixels(run.Shot());
        Assert.False(shot.At(150, 1000).IsNear(FirstHintPage, 8), "the hints opened without the reward");
        Assert.False(shot.At(RewardedX, RewardedY).IsNear(RewardedCard, 8), "the ad stayed on the screen");
    }

    /// <summary>Menu tab, hint entry, yes, as the player clicks them; the rewarded ad has loaded by then.</summary>
    private void AcceptTheHintOffer(HostRun run)
    {
        run.WaitForLine("First frame after");
        Thread.Sleep(1000);
        run.Click(shared.Display, MenuTabX, MenuTabY);
        run.Click(shared.Display, HintEntryX, HintEntryY);
        run.Click(shared.Display, YesX, YesY);
        run.WaitForLine("Ad on screen: rewarded");
    }

    /// <summary>Leaves and comes back until the interstitial, loading since the scene began, is shown.</summary>
    private void ComeBackUntilTheInterstitialShows(HostRun run)
    {
        for (var i = 0; i < 40 && !run.ErrorLines.Any(l => l.Contains("Ad on screen: interstitial", StringComparison.Ordinal)); i++)
        {
            run.HideAndShow(shared.Display);
        }

        run.WaitForLine("うんち");
        run.WaitForLine("Ad on screen: interstitial");
    }
}
