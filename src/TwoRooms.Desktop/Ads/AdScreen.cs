using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Desktop.Ads;

/// <summary>
/// Puts the simulated ads on the screen so a player sees them: the loaded banner at the top of the
/// game area, and a full-screen ad over everything. An interstitial gets its close button after a
/// short delay (Escape closes it at once; Enter or the gamepad's A is a tap on the button, once it
/// shows); a rewarded ad counts down, earns the reward when the count
/// ends, and can be closed at any time, early for nothing. While a full-screen ad is up it takes the
/// frame's input, so no tap or key reaches the game. Times are counted in steps.
/// </summary>
public sealed class AdScreen(Log log) : IAdPresenter
{
    public const int CloseDelaySteps = 120;
    public const int RewardSteps = 300;

    /// <summary>A phone's density-independent pixel on the 1080-pixel-wide design surface.</summary>
    public const float PixelsPerDp = 3f;

    // The close button: a square at the top right of the design surface, in its pixels.
    public const float CloseX = 990, CloseY = 100, CloseSize = 130;

    private const string BannerPicture = @"DummyAds\Banners\BANNER";
    private const string InterstitialPicture = @"DummyAds\AdImages\320x480";
    private const string RewardedPicture = @"DummyAds\Rewarded\768x1024";

    private static readonly Color Backdrop = new(0.06f, 0.06f, 0.08f);
    private static readonly Color ButtonFace = new(0.1f, 0.1f, 0.12f, 0.85f);
    private static readonly Color BannerStandIn = new(0.216f, 0.314f, 0.42f);
    private static readonly Color FullStandIn = new(0.357f, 0.294f, 0.478f);

    private readonly ShownPicture banner = new();
    private readonly ShownPicture full = new();
    private ShownAd? shown;
    private int steps;

    /// <summary>A full-screen ad is up and takes the input.</summary>
    public bool OnScreen => shown is { IsClosed: false };

    public void Present(ShownAd ad)
    {
        shown = ad;
        steps = 0;
        log.Info($"Ad on screen: {Kind(ad)}");
    }

    /// <summary>Before the game's step: runs the ad's clock and answers the player; the game then sees no input.</summary>
    public void Step(Runtime runtime)
    {
        if (shown is null)
        {
            return;
        }

        if (shown.IsClosed)
        {
            TakeDown(runtime.Resources); // destroyed by the game
            return;
        }

        steps++;
        if (shown.IsRewarded && steps == RewardSteps)
        {
            shown.GrantReward();
            log.Info("Ad reward earned");
        }

        var input = runtime.Input;
        var tapsClose = (input.PrimaryPressBegan && OnCloseButton(input, runtime.Screen)) || FocusCursor.TapPressed(input);
        if (input.GetKeyDown(Key.Escape) || (CloseShown && tapsClose))
        {
            shown.Close();
            log.Info($"Ad closed: {Kind(shown)}{(shown.IsRewarded && !shown.RewardGranted ? " early, no reward" : "")}");
            TakeDown(runtime.Resources);
        }

        input.Set(input.PointerPosition, false, false);
    }

    /// <summary>Adds what the ads show now to the host's layers; <paramref name="ringClose"/> rings the close button for a player on keys.</summary>
    public void Draw(Runtime runtime, HostLayers layers, bool ringClose = false)
    {
        DrawBanner(runtime, layers);
        if (OnScreen)
        {
            DrawFullScreen(runtime.Resources, layers);
            if (ringClose && CloseShown)
            {
                FocusRing.OnSurface(layers, CloseX, CloseY, CloseSize, CloseSize);
            }
        }
    }

    private bool CloseShown => shown is { IsRewarded: true } || steps >= CloseDelaySteps;

    private static bool OnCloseButton(InputState input, Engine.Screen screen)
    {
        var area = screen.Viewport;
        var x = (input.PointerPosition.X - area.X) * screen.DesignWidth / area.Width;
        var y = (input.PointerPosition.Y - area.Y) * screen.DesignHeight / area.Height;
        return MathF.Abs(x - CloseX) <= CloseSize / 2 && MathF.Abs(y - CloseY) <= CloseSize / 2;
    }

    private void DrawBanner(Runtime runtime, HostLayers layers)
    {
        var loaded = runtime.Ads.Banners.FirstOrDefault(b => b.State == AdState.Loaded);
        if (loaded is null)
        {
            banner.Release(runtime.Resources);
            return;
        }

        var (width, height) = (loaded.Size.Width * PixelsPerDp, loaded.Size.Height * PixelsPerDp);
        var centreX = Engine.Screen.DefaultDesignWidth / 2f;
        Place(layers, banner.Get(runtime.Resources, BannerPicture), centreX, height / 2, width, height, BannerStandIn);
    }

    private void DrawFullScreen(ResourceStore resources, HostLayers layers)
    {
        var (width, height) = (Engine.Screen.DefaultDesignWidth, Engine.Screen.DefaultDesignHeight);
        layers.Rect(width / 2f, height / 2f, width, height, Backdrop);
        var picture = full.Get(resources, shown!.IsRewarded ? RewardedPicture : InterstitialPicture);
        var scale = picture is null ? 1 : MathF.Min((float)width / picture.Width, (float)height / picture.Height);
        Place(layers, picture, width / 2f, height / 2f, (picture?.Width ?? width) * scale, (picture?.Height ?? height) * scale, FullStandIn);
        if (picture is null)
        {
            // The sample card names itself an advertisement; its plain stand-in needs the word said.
            layers.Text("Advertisement", width / 2f, 60, 44, Color.White);
        }

        if (shown.IsRewarded)
        {
            var left = (RewardSteps - steps + 59) / 60;
            layers.Text(shown.RewardGranted ? "Reward earned" : $"Reward in {left}", width / 2f, height - 120, 72, Color.White);
        }

        if (CloseShown)
        {
            layers.Rect(CloseX, CloseY, CloseSize, CloseSize, ButtonFace);
            layers.Text("X", CloseX, CloseY, 84, Color.White);
        }
    }

    private static void Place(HostLayers layers, Picture? picture, float x, float y, float width, float height, Color standIn)
    {
        if (picture is null)
        {
            layers.Rect(x, y, width, height, standIn);
        }
        else
        {
            layers.Picture(picture, x, y, width, height);
        }
    }

    private void TakeDown(ResourceStore resources)
    {
        shown = null;
        full.Release(resources);
    }

    private static string Kind(ShownAd ad) => ad.IsRewarded ? "rewarded" : "interstitial";

    /// <summary>A placeholder picture loaded while it is shown.</summary>
    private sealed class ShownPicture
    {
        private Picture? picture;
        private string? path;

        public Picture? Get(ResourceStore resources, string wanted)
        {
            if (path != wanted)
            {
                Release(resources);
                path = wanted;
                picture = resources.Load(wanted);
            }

            return picture;
        }

        public void Release(ResourceStore resources)
        {
            resources.Release(picture);
            picture = null;
            path = null;
        }
    }
}
