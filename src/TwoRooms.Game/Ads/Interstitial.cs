using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ads;

/// <summary>
/// The full-screen ad shown when the player leaves the title or a finished room, and on coming
/// back from the background. Closing it invokes <see cref="myEvent"/>, which the scene wires to
/// its scene change.
/// </summary>
public sealed class Interstitial : Component
{
    public SceneEvent myEvent = new();
    public InterstitialAd? interstitial;

    /// <summary>True until the first ad of the scene has loaded; never set back.</summary>
    public bool isFiledToLoad;

    protected override void Start()
    {
        isFiledToLoad = true;
        LoadInterstitialAd();
    }

    // The scene's ads go with it, so no handler of a left scene is called.
    protected override void OnDestroy() => interstitial?.Destroy();

    public void LoadInterstitialAd()
    {
        interstitial = Runtime.Ads.CreateInterstitial(Define.ANDROID_INTERSTITIAL_ID);
        interstitial.Closed += HandleOnAdClosed;
        interstitial.Loaded += HandleOnLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Load(new AdRequest());
    }

    public void HandleOnLoaded() => isFiledToLoad = false;

    public void HandleOnAdClosed()
    {
        interstitial?.Destroy();
        LoadInterstitialAd();
        myEvent.Invoke();
    }

    /// <summary>
    /// Shows the ad on leaving a scene. With none loaded (the reload after an earlier one is still
    /// pending, or failed) the leave goes on at once, as though the ad had been closed, so the
    /// fade never stays on the screen. An ad already on the screen brings its own close.
    /// </summary>
    public void ShowInterstitialAd()
    {
        if (TryShow() || Runtime.Ads.Showing is not null)
        {
            return;
        }

        myEvent.Invoke();
    }

    /// <summary>Shows the ad on coming back from the background; with none loaded nothing follows.</summary>
    public void ShowResumeAd() => TryShow();

    public bool GetFiledToLoad() => isFiledToLoad;

    private bool TryShow()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return true;
        }

        Runtime.Log.Info("Interstitial Ad not load");
        return false;
    }

    private void HandleOnAdFailedToLoad(string reason) => Runtime.Log.Info("loadInterstitialAd.OnAdFailedToLoad");
}
