using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ads;

/// <summary>
/// The rewarded ad that unlocks the hints. Once the reward is earned the hints stay unlocked for
/// the rest of the scene.
/// </summary>
public sealed class Reward : Component
{
    [Authored]
    public GameObject? hintScreen;

    [Authored]
    public GameObject? colliderEnable;
    public RewardedAd? rewarded;
    public bool isReward;

    /// <summary>True until the first rewarded ad of the scene has loaded; never set back.</summary>
    public bool isFiledToLoad;

    protected override void Start()
    {
        isReward = false;
        isFiledToLoad = true;
        LoadRewardAd();
    }

    // The scene's ads go with it, so no handler of a left scene is called.
    protected override void OnDestroy() => rewarded?.Destroy();

    public void LoadRewardAd()
    {
        rewarded = Runtime.Ads.CreateRewarded(Define.ANDROID_REWARD_ID);
        rewarded.Closed += HandleRewardedAdClosed;
        rewarded.UserEarnedReward += HandleUserEarnedReward;
        rewarded.Loaded += HandleLoaded;
        rewarded.FailedToLoad += HandleFailedToLoad;
        rewarded.Load(new AdRequest());
    }

    public void HandleLoaded()
    {
        isFiledToLoad = false;
        RecurrenceAdShow.SwitchInScene(Runtime, true);
    }

    public void HandleUserEarnedReward()
    {
        this.Authored(colliderEnable, nameof(colliderEnable)).SetActive(true);
        ShowHintScreen();
    }

    /// <summary>The shown ad is left as it is; a new one is requested for the next offer.</summary>
    public void HandleRewardedAdClosed()
    {
        this.Authored(colliderEnable, nameof(colliderEnable)).SetActive(false);
        LoadRewardAd();
    }

    public void ShowHintScreen()
    {
        isReward = true;
        this.Authored(hintScreen, nameof(hintScreen)).SetActive(true);
    }

    public void ShowRewardAd()
    {
        if (isReward)
        {
            this.Authored(hintScreen, nameof(hintScreen)).SetActive(true);
        }
        else if (rewarded is not null && rewarded.IsLoaded())
        {
            rewarded.Show();
            Runtime.Log.Info("C");
        }
        else
        {
            Runtime.Log.Info("Rewoad Ad not load");
            Runtime.Log.Info("D");
        }
    }

    public bool GetIsFiledToLoad() => isFiledToLoad;

    /// <summary>
    /// Whether the hint offer has nothing to show: no ad has loaded in this scene, or the next one
    /// has not loaded (yet, or at all) and the reward was not earned. Either way the hints open
    /// without an ad, so the offer never leaves the player behind a blocker with nothing on screen.
    /// </summary>
    public bool HasNoAdToOffer() => isFiledToLoad || (!isReward && rewarded is not { State: AdState.Loaded });

    private void HandleFailedToLoad(string reason) => Runtime.Log.Info("loadRewardAd.OnAdFailedToLoad");
}
