/*
 * Runs the first room's story as a list of one-shot rules polled every frame. Start fetches the
 * managers, disables the reward items and clears the flags; Update then compares puzzle and
 * gimmick state with those flags, and a rule that holds enables items, marks gimmicks acquired and
 * sets its flag. The flags live only in memory, so rules already satisfied in a continued game run
 * again just after loading. IsLate, driven by fastFlame, separates that replay from live play. The
 * last rule leads to SceneChange, either directly or through Exit.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Story;

/// <summary>
/// Room 1's director. Every frame it checks the story rules in a fixed order and fires each step
/// once; when both magatama are in place the room is left for room 2, through the white and the
/// interstitial, or at once in the first frames (a game that had finished the room).
/// </summary>
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject("arrow", typeof(Prev))]
[NeedsObject("InterstitialAd", typeof(Interstitial))]
[NeedsObject("Element2_3_2_1")]
[NeedsObject("Element1_4_1")]
[NeedsObject("Element2_3_1_1")]
[PollsGroup("Sara", PuzzleColorManager.CellsTag)]
[PollsGroup("Dice", PuzzleSpriteManager.CellsTag)]
[PollsGroup("TV", PuzzleValueManager.CellsTag)]
[PollsGroup("Matigai", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Barl", PuzzleCharManager.CellsTag)]
[PollsGroup("Othero", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Bar", PuzzleSpriteManager.CellsTag)]
[WaitsFor(GIMMICK.DOMINO)]
[WaitsFor(GIMMICK.DOMINO_FALL_DOWN)]
[WaitsFor(GIMMICK.MAGATAMA_DOOR)]
[WaitsFor(GIMMICK.MAGATAMA_BLACK)]
public sealed class Main : RoomDirector
{
    private const float ExitFadeSeconds = 1f;

    public ObjectSave objectSave = null!;
    /// <summary>
    /// These flags are latches: each rule tests its own and sets it, so a puzzle that stays solved
    /// does not repeat its effects on later frames.
    /// </summary>
    public bool sara;
    public bool dice;
    public bool domino;
    public bool terebi;
    public bool matigai;
    /// <summary>
    /// Latch of the "Barl" rule, despite its name.
    /// </summary>
    public bool clock;
    public bool othero;
    public bool bar;
    public bool magatama;
    public GameObject element2_3_2_1 = null!;

    protected override void Start()
    {
        // Must come first: it assigns the manager fields that the rest of Start uses.
        StartRoom();
        magatama = othero = bar = clock = terebi = matigai = sara = dice = domino = false;
        fastFlame = 0;
        gimmickManager.Enable(GIMMICK.DICE, true);
        muteCount = 0;
        foreach (var item in new[]
        {
            ITEM.DICE_ITEM, ITEM.DOMONO_ITEM, ITEM.DOMINO_BLACK_ITEM, ITEM.MAGATAMA_ITEM, ITEM.BARL_ITEM, ITEM.MAGATAMA_BLACK_ITEM,
        })
        {
            itemManager.Enable(item, false);
        }

        element2_3_2_1 = this.FindObject("Element2_3_2_1");
        objectSave = this.FindComponent<ObjectSave>("Save");
        // Needs objectSave from the line above. With the fall already saved, the close-up keeps
        // the active state it has in the scene.
        if (!DominoesFallen())
        {
            element2_3_2_1.SetActive(false);
        }

        // Comes after the loop above, so that disabling the items cannot undo what this call sets
        // on them.
        itemManager.SaveDataSync();
    }

    protected override void Update()
    {
        CountSilence();
        if (puzzleColorManager.GetClearDic("Sara") && !sara)
        {
            puzzleColorManager.Enable("Sara", -1);
            itemManager.Enable(ITEM.DICE_ITEM, true);
            gimmickManager.GimmickAcquisition(GIMMICK.SARA, false);
            sara = true;
        }

        if (puzzleSpriteManager.GetClearDic("Dice") && !dice)
        {
            puzzleSpriteManager.Enable("Dice", -1);
            gimmickManager.Active("Dice20", false);
            gimmickManager.Enable(GIMMICK.DICE, false);
            gimmickManager.GimmickAcquisition(GIMMICK.DICE_BOX, false);
            itemManager.Enable(ITEM.DOMONO_ITEM, true);
            dice = true;
        }

        // The close-up of the standing dominoes is there from the moment a domino stands until they fall.
        if (gimmickManager.GetAcquisition(GIMMICK.DOMINO) && !DominoesFallen())
        {
            element2_3_2_1.SetActive(true);
        }

        // The latch starts false in every session, so the black domino item is enabled again after
        // a reload.
        if (gimmickManager.GetAcquisition(GIMMICK.DOMINO_FALL_DOWN) && !domino)
        {
            itemManager.Enable(ITEM.DOMINO_BLACK_ITEM, true);
            domino = true;
        }

        RunBoxRules();
        if (gimmickManager.GetAcquisition(GIMMICK.MAGATAMA_BLACK) && gimmickManager.GetAcquisition(GIMMICK.MAGATAMA_DOOR) && !magatama)
        {
            // Set before either way out, because SceneChange returns at once while this is false.
            magatama = true;
            if (IsLate)
            {
                Exit();
            }
            else
            {
                SceneChange();
            }
        }

        // Counted at the end, so the first Update sees 0 and the seventh sees 6, the first value
        // for which IsLate (above 5) is true.
        fastFlame++;
    }

    /// <summary>Into room 2, once room 1 is finished; the bar is emptied only when the room is left through the white.</summary>
    public void SceneChange()
    {
        if (!magatama)
        {
            return;
        }

        // On the direct path during replay IsLate is still false, so the bar keeps its items. By
        // the time Exit's callback arrives the count is past the limit, and they are removed.
        if (IsLate)
        {
            itemSlot.AllRemoveItem();
        }

        LeaveFor("Room2");
    }

    /// <summary>The television, the magatama box, the barrel, the othello bar and the bar's box.</summary>
    private void RunBoxRules()
    {
        if (puzzleValueManager.GetClearDic("TV") && !terebi)
        {
            // Stepping back belongs to solving the puzzle live; during replay the view must stay
            // where the room opened.
            if (IsLate)
            {
                this.FindComponent<Prev>("arrow").Prev_();
            }

            gimmickManager.GimmickAcquisition(GIMMICK.TEREBI, false);
            terebi = true;
        }

        if (puzzleSpriteManager.GetClearDic("Matigai") && !matigai)
        {
            matigai = true;
            gimmickManager.GimmickAcquisition(GIMMICK.MAGATAMA_BOX, false);
            ShowCloseUpLate(this.FindObject("Element1_4_1"));
            itemManager.Enable(ITEM.MAGATAMA_ITEM, true);
        }

        if (puzzleCharManager.GetClearDic("Barl") && !clock)
        {
            puzzleCharManager.Enable("Barl", -1);
            ShowCloseUpLate(this.FindObject("Element2_3_1_1"));
            itemManager.Enable(ITEM.BARL_ITEM, true);
            gimmickManager.GimmickAcquisition(GIMMICK.BARL_BOX, false);
            clock = true;
        }

        if (puzzleSpriteManager.GetClearDic("Othero") && !othero)
        {
            gimmickManager.GimmickAcquisition(GIMMICK.OTHERO_BAR, false);
            othero = true;
        }

        if (puzzleSpriteManager.GetClearDic("Bar") && !bar)
        {
            puzzleSpriteManager.Enable("Bar", -1);
            gimmickManager.GimmickAcquisition(GIMMICK.BAR_BOX, false);
            itemManager.Enable(ITEM.MAGATAMA_BLACK_ITEM, true);
            bar = true;
        }
    }

    /// <summary>
    /// Asks the save, not the domino flag, which Start clears; the answer therefore holds from the
    /// first frame of a continued game.
    /// </summary>
    private bool DominoesFallen() => objectSave.GetSave(DominoFallDownCollider.ObjectName);

    /// <summary>Out through the white, and through the interstitial when one had loaded.</summary>
    private void Exit()
    {
        var white = WhiteFade.Find(this);
        var interstitial = this.FindComponent<Interstitial>("InterstitialAd");
        // Only logs; Leave is called in both cases and receives SceneChange as the step to run
        // afterwards.
        if (!interstitial.isFiledToLoad)
        {
            Runtime.Log.Info("tinntiinn");
        }

        InterstitialExit.Leave(white, ExitFadeSeconds, interstitial, SceneChange);
    }
}
