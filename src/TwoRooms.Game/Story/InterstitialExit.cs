using TwoRooms.Engine.Components;
using TwoRooms.Game.Ads;

namespace TwoRooms.Game.Story;

/// <summary>
/// The road out of the title and the rooms: the screen fades to white, then the scene changes at
/// once when no ad had loaded in this scene, or the interstitial is shown and its close (wired in
/// the scene) changes it. Whether an ad had loaded is read by the caller as the fade starts.
/// </summary>
internal static class InterstitialExit
{
    public static void Leave(SpriteRenderer white, float seconds, Interstitial interstitial, bool noAdLoaded, Action sceneChange) =>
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
