/*
 * Drives the simulated ad screen by hand, one step at a time, and checks closing, rewarding and
 * the hiding of input. The runtime gets the screen as its ad presenter, so an ad loaded and shown
 * through runtime.Ads appears on the very screen the tests step. Each test calls ShowAd first,
 * then sets the input and steps the screen, which reads that input from the runtime.
 */
using System.Numerics;
using TwoRooms.Desktop.Ads;
using TwoRooms.Engine;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Tests;

/// <summary>The ad screen's rules, step by step without a window: when it closes, when it rewards, what the game still sees.</summary>
public sealed class AdScreenRulesTests
{
    private readonly Log log = new();
    private readonly AdScreen screen;
    private readonly Runtime runtime;

    public AdScreenRulesTests()
    {
        screen = new AdScreen(log);
        runtime = new Runtime(new RuntimeServices { AdPresenter = screen, Log = log });
    }

    /// <summary>
    /// An interstitial yields to Escape at once, but to the button or Enter only from
    /// CloseDelaySteps on. A rewarded ad closes at any step, and the reward depends on how long it
    /// ran.
    /// </summary>
    [Theory]
    [InlineData(false, "escape", 1, true, false)]
    [InlineData(false, "button", 1, false, false)]
    [InlineData(false, "button", AdScreen.CloseDelaySteps, true, false)]
    [InlineData(true, "button", 1, true, false)]
    [InlineData(true, "escape", AdScreen.RewardSteps - 1, true, false)]
    [InlineData(true, "button", AdScreen.RewardSteps + 1, true, true)]
    [InlineData(false, "enter", 1, false, false)]
    [InlineData(false, "enter", AdScreen.CloseDelaySteps, true, false)]
    [InlineData(true, "pad A", 1, true, false)]
    public void An_ad_closes_and_rewards_as_its_kind_allows(bool rewarded, string how, int atStep, bool closes, bool rewardGranted)
    {
        var shown = ShowAd(rewarded);
        // Runs atStep - 1 idle steps, so the input below falls on step atStep itself; for 1 there
        // are none.
        for (var step = 1; step < atStep; step++)
        {
            Step(pressBegan: false);
        }

        switch (how)
        {
            case "escape":
                Step(pressBegan: false, Key.Escape);
                break;
            case "enter":
                Step(pressBegan: false, Key.Enter);
                break;
            case "pad A":
                // Bypasses the Step helper, which would put the pointer on the close button; here
                // only the pad button can close the ad.
                runtime.Input.Set(default, false, false);
                runtime.Input.SetPadButtons([PadButton.A]);
                screen.Step(runtime);
                break;
            default:
                Step(pressBegan: true);
                break;
        }

        Assert.Equal(closes, shown.IsClosed);
        Assert.Equal(rewardGranted, shown.RewardGranted);
        Assert.Equal(!closes, screen.OnScreen);
    }

    [Fact]
    public void While_an_ad_is_up_the_game_sees_neither_the_press_nor_the_key_nor_the_gamepad()
    {
        ShowAd(rewarded: false);
        // The press lands on the close button in the first step, when an interstitial does not yet
        // close to it, so the input is hidden by an ad that is still up.
        runtime.Input.Set(new Vector2(AdScreen.CloseX, AdScreen.CloseY), true, true, [Key.Right, Key.Enter]);
        runtime.Input.SetPadButtons([PadButton.Down, PadButton.Start]);
        screen.Step(runtime);
        Assert.False(runtime.Input.PrimaryPressBegan);
        Assert.Empty(runtime.Input.KeysDown);
        Assert.Empty(runtime.Input.PadButtonsDown);
    }

    private ShownAd ShowAd(bool rewarded)
    {
        FullScreenAd ad = rewarded ? runtime.Ads.CreateRewarded("unit") : runtime.Ads.CreateInterstitial("unit");
        ad.Load(new AdRequest());
        // Loading takes some steps, so up to 40 are allowed, two thirds of a second of game time.
        // If the ad still does not show, the throw below ends the test with a clear reason.
        for (var i = 0; i < 40 && !ad.IsLoaded(); i++)
        {
            runtime.Step(1f / 60);
        }

        // Nothing steps the screen after this, so the caller's first step is the ad's step 1.
        ad.Show();
        return runtime.Ads.Showing ?? throw new InvalidOperationException("the ad did not show");
    }

    /// <summary>One step of the ad screen, the pointer on the close button (the screen is the 1080×1920 picture itself).</summary>
    private void Step(bool pressBegan, params Key[] keys)
    {
        // The pointer rests on the button even without a press, so idle steps also show that
        // hovering closes nothing.
        runtime.Input.Set(new Vector2(AdScreen.CloseX, AdScreen.CloseY), pressBegan, pressBegan, keys);
        screen.Step(runtime);
    }
}
