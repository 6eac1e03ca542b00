using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// The title: it comes up out of white to the title music; a new game and continue both leave
/// through the white and, when one has loaded, an interstitial, into room 1.
/// </summary>
[NeedsObject(WhiteFade.WhiteName, typeof(SpriteRenderer))]
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("InterstitialAd", typeof(Interstitial))]
public sealed class OpeningMain : Component
{
    public const string ObjectName = "OpeningMain";

    private const float FadeSeconds = 2f;

    public SpriteRenderer sprite = null!;
    public Interstitial interstitial = null!;
    public SoundManager soundManager = null!;

    protected override void Start()
    {
        sprite.Enabled = true;
        WhiteFade.In(sprite, FadeSeconds);
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        soundManager.PlayBGM(BGM.OPENIG);
        interstitial = this.FindComponent<Interstitial>("InterstitialAd");
    }

    public void Begin() => Leave();

    public void Continu() => Leave();

    /// <summary>Into room 1; the tap blocker of continue or yes goes with the title.</summary>
    public void SceneChange()
    {
        soundManager.StopBGM();
        Runtime.Find("ColliderEnable")?.SetActive(false);
        Runtime.LoadScene("Room1");
    }

    private void Leave()
    {
        soundManager.PlaySE(SE.OPENING_SE);
        InterstitialExit.Leave(sprite, FadeSeconds, interstitial, SceneChange);
    }
}
