using TwoRooms.Engine.Components;
using TwoRooms.Game.Ads;

namespace TwoRooms.Game.Story;

/// <summary>
/// The road out of the title and the rooms: the screen fades to white, then the scene changes at
/// once when no ad had loaded in this scene, or the interstitial is shown and its close (wired in
/// the scene) changes it. Whether an ad had loaded is read as the fade starts, so one that loads
/// during the fade is not shown.
/// </summary>
internal static class InterstitialExit
{
    public static void Leave(SpriteRenderer white, float seconds, Interstitial interstitial, Action sceneChange)
    {
        var noAdLoaded = interstitial.isFiledToLoad;
        WhiteFade.Out(white, seconds, () =>
        {
            if (noAdLoaded)
            {
                sceneChange();
            }
            else
            {
                interstitial.ShowInterstitialAd();
            }
        });
    }
}
