using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// What the two room directors share. A room starts to its music with effects muted, comes up out
/// of white and sets up its managers in a fixed order. Its story rules then replay, in the first
/// frames, every step a continued game had passed: silently, for the first 60 frame steps, and in
/// place, since navigating and fading wait for the seventh frame step. Nothing of this is saved.
/// </summary>
[NeedsObject(WhiteFade.WhiteName, typeof(SpriteRenderer))]
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("HomeManager2D", typeof(HomeManager))]
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("PuzzleValueManager", typeof(PuzzleValueManager))]
[NeedsObject("PuzzleSpriteManager", typeof(PuzzleSpriteManager))]
[NeedsObject("PuzzleColorManager", typeof(PuzzleColorManager))]
[NeedsObject("PuzzleCharManager", typeof(PuzzleCharManager))]
[NeedsObject("BannerAd", typeof(Banner))]
public abstract class RoomDirector : Component
{
    /// <summary>Frame steps of silence at the start of a room.</summary>
    private const int SilentSteps = 60;

    /// <summary>Steps that navigate or fade act once more frame steps than this have completed.</summary>
    private const int InPlaceSteps = 5;

    private const float FadeInSeconds = 2f;

    public ScreenGraph screenGraph = null!;
    public ItemManager itemManager = null!;
    public GimmickManager gimmickManager = null!;
    public HomeManager homeManager = null!;
    public ItemSlot itemSlot = null!;
    public SoundManager soundManager = null!;
    public PuzzleValueManager puzzleValueManager = null!;
    public PuzzleSpriteManager puzzleSpriteManager = null!;
    public PuzzleColorManager puzzleColorManager = null!;
    public PuzzleCharManager puzzleCharManager = null!;
    public int muteCount;
    public int fastFlame;

    /// <summary>From the seventh frame step on: navigation and fades may act.</summary>
    protected bool IsLate => fastFlame > InPlaceSteps;

    /// <summary>Music, silence, the white, then the managers: screen graph, items, gimmicks, homes (which shows the first home).</summary>
    protected void StartRoom()
    {
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        soundManager.PlayBGM(BGM.GAME);
        soundManager.SetSEMute(true);
        var white = WhiteFade.Find(this);
        white.Enabled = true;
        WhiteFade.In(white, FadeInSeconds);
        (screenGraph, itemManager, gimmickManager, homeManager) = RoomViews.Start(this);
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        puzzleValueManager = this.FindComponent<PuzzleValueManager>("PuzzleValueManager");
        puzzleSpriteManager = this.FindComponent<PuzzleSpriteManager>("PuzzleSpriteManager");
        puzzleColorManager = this.FindComponent<PuzzleColorManager>("PuzzleColorManager");
        puzzleCharManager = this.FindComponent<PuzzleCharManager>("PuzzleCharManager");
    }

    /// <summary>The first rule of every frame: effects come back at the 61st frame step.</summary>
    protected void CountSilence(string? unmuteLine = null)
    {
        if (muteCount == SilentSteps)
        {
            soundManager.SetSEMute(false);
            if (unmuteLine != null)
            {
                Runtime.Log.Info(unmuteLine);
            }
        }

        muteCount++;
    }

    /// <summary>Shows a close-up as a tap on its hotspot would, once navigation may act.</summary>
    protected void ShowCloseUpLate(GameObject closeUp)
    {
        if (IsLate)
        {
            closeUp.GetComponent<Element>()!.Clicked();
        }
    }

    /// <summary>Out of the room: the music stops, the banner comes down, the next scene loads at the end of the frame.</summary>
    protected void LeaveFor(string nextScene)
    {
        soundManager.StopBGM();
        this.FindComponent<Banner>("BannerAd").DestroyBanner();
        Runtime.LoadScene(nextScene);
    }
}
