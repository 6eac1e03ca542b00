using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;

namespace TwoRooms.Game.Story;

/// <summary>
/// Room 2's director. Several close-ups are hidden at start and shown by the story steps; the one
/// seen through the magnifying glass exists only while the glass is focused. The room is left by
/// the exit key, not by a rule here.
/// </summary>
[NeedsObject("Element4_1", typeof(Element))]
[NeedsObject(KeyCollider.ObjectName, typeof(KeyCollider))]
[NeedsObject(KeyObject, typeof(Item))]
[NeedsObject("Element3_2_3_2")]
[NeedsObject(GlassCloseUp)]
[NeedsObject("Element4_2_1_1")]
[NeedsObject("Element3_2_2_1")]
[NeedsObject("Element3_2_1_1")]
[PollsGroup("Kigo", PuzzleSpriteManager.CellsTag)]
[PollsGroup("ChasKigo", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Ches", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Sakura", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Tumayozi", PuzzleSpriteManager.CellsTag)]
[PollsGroup("Key", PuzzleColorManager.CellsTag)]
public sealed class Main2 : RoomDirector
{
    /// <summary>The testing key that puts the ice into the bar (developer keys only).</summary>
    public const Key IceKey = Key.M;

    private const string GlassCloseUp = "Element5_2";
    private const string KeyObject = "uploads_files_179010_Worn_Key3";

    public GameObject element3_2_3_2 = null!;
    public GameObject element5_2 = null!;
    public GameObject element4_2_1_1 = null!;
    public GameObject element3_2_2_1 = null!;
    public GameObject element3_2_1_1 = null!;
    public bool kigo;
    public bool ches;
    public bool chesKigo;
    public bool sakura;
    public bool tumayozi;
    public bool key;

    protected override void Start()
    {
        StartRoom();
        gimmickManager.GimmickAcquisition(GIMMICK.FREEZER_DOOR, false);
        element3_2_3_2 = Hide("Element3_2_3_2");
        element5_2 = Hide(GlassCloseUp);
        element4_2_1_1 = Hide("Element4_2_1_1");
        element3_2_2_1 = Hide("Element3_2_2_1");
        element3_2_1_1 = Hide("Element3_2_1_1");
        itemManager.Enable(ITEM.CHES, false);
        itemManager.Enable(ITEM.KEY_ITEM, false);
        tumayozi = key = kigo = ches = chesKigo = sakura = false;
        fastFlame = 0;
        itemManager.SaveDataSync();
    }

    protected override void Update()
    {
        CountSilence("false");
        if (puzzleSpriteManager.GetClearDic("Kigo") && !kigo)
        {
            element3_2_3_2.SetActive(true);
            ShowCloseUpLate(element3_2_3_2);
            gimmickManager.GimmickAcquisition(GIMMICK.KIGO, false);
            kigo = true;
        }

        // Once inside the glass's close-up, changing the focus does not take the view away.
        if (screenGraph.GetNowObject()?.Name != GlassCloseUp)
        {
            element5_2.SetActive(itemSlot.GetNowForcus() == ITEM.MUSIMEGANE);
        }

        RunBoxRules();
        // A testing key, like the bar's letters: only for the game's developers.
        if (Runtime.Application.DeveloperKeys && Runtime.Input.GetKeyDown(IceKey))
        {
            itemSlot.AddItem(ITEM.ICE_ITEM, false);
        }

        fastFlame++;
    }

    /// <summary>Into the ending, once the exit key has been used.</summary>
    public void SceneChange()
    {
        if (!this.FindComponent<KeyCollider>(KeyCollider.ObjectName).GetIsClear())
        {
            return;
        }

        LeaveFor("Ending");
    }

    /// <summary>The chess box, the chess board, the cherry box, the marbles' box and the key's box.</summary>
    private void RunBoxRules()
    {
        if (puzzleSpriteManager.GetClearDic("ChasKigo") && !chesKigo)
        {
            gimmickManager.GimmickAcquisition(GIMMICK.CHAS_BOX, false);
            itemManager.Enable(ITEM.CHES, true);
            element4_2_1_1.SetActive(true);
            ShowCloseUpLate(element4_2_1_1);
            chesKigo = true;
        }

        if (puzzleSpriteManager.GetClearDic("Ches") && !ches)
        {
            gimmickManager.GimmickAcquisition(GIMMICK.SAKURA, false);
            if (IsLate)
            {
                this.FindComponent<Element>("Element4_1").Clicked();
            }

            ches = true;
        }

        if (puzzleSpriteManager.GetClearDic("Sakura") && !sakura)
        {
            puzzleSpriteManager.Enable("Sakura", -1);
            gimmickManager.GimmickAcquisition(GIMMICK.SAKURA_BOX, false);
            element3_2_2_1.SetActive(true);
            ShowCloseUpLate(element3_2_2_1);
            sakura = true;
        }

        if (puzzleSpriteManager.GetClearDic("Tumayozi") && !tumayozi)
        {
            element3_2_1_1.SetActive(true);
            ShowCloseUpLate(element3_2_1_1);
            gimmickManager.GimmickAcquisition(GIMMICK.BIDAMA_BOX, false);
            tumayozi = true;
        }

        if (puzzleColorManager.GetClearDic("Key") && !key)
        {
            puzzleColorManager.Enable("Key", -1);
            gimmickManager.GimmickAcquisition(GIMMICK.KEY_BOX, false);
            itemManager.Enable(ITEM.KEY_ITEM, true);
            ShowWhereItLies(KeyObject);
            key = true;
        }
    }

    /// <summary>
    /// Shows an item object if it lies in the view on screen; otherwise its view shows it when it is
    /// next opened. A continued game replays the rules while the first wall is on screen, where the
    /// key in its box does not belong.
    /// </summary>
    private void ShowWhereItLies(string itemObject)
    {
        if (this.FindObject(itemObject).Parent == screenGraph.GetNowObject())
        {
            itemManager.Active(itemObject, true);
        }
    }

    private GameObject Hide(string name)
    {
        var closeUp = this.FindObject(name);
        closeUp.SetActive(false);
        return closeUp;
    }
}
