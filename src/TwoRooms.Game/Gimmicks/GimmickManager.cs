using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Items;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// Registers the room's gimmick objects, keeps the done and overlay-off flags, shows the solved
/// pictures of the current view and awards gimmicks. Done gimmicks are restored from the store
/// before the first view is shown, so that view already shows them.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("Save", typeof(GimmickSave))]
[NeedsTagged("Gimmick", typeof(Gimmick))]
public sealed class GimmickManager : Component
{
    /// <summary>Behind the item overlays, in front of the view picture.</summary>
    public const float OverlayDepth = -1f;

    [Authored(typeof(GimmickScreen))]
    public GameObject gimmickScreenTemplate = null!;
    public List<Gimmick> gimmicks = [];
    public Dictionary<string, Gimmick> gimmickDic = [];
    public Dictionary<string, GimmickScreen> gimmickScreenDic = [];
    public Dictionary<GIMMICK, bool> acquisitionDic = [];
    public Dictionary<string, GIMMICK> GIMMICKDic = [];
    public Dictionary<GIMMICK, bool> enableDic = [];
    public GimmickSave gimmickSave = null!;
    public ScreenGraph screenGraph = null!;
    public SoundManager soundManager = null!;

    /// <summary>Called by the room's director, after the item manager and before the home manager.</summary>
    public void MyInit()
    {
        // A name tag registered twice fails here, before any overlay is made.
        foreach (var gimmick in TaggedOverlays.Collect<Gimmick>(this, "Gimmick"))
        {
            gimmicks.Add(gimmick);
            gimmickDic.Add(gimmick.GetNameTag(), gimmick);
        }

        soundManager = this.FindComponent<SoundManager>("SoundManager");
        foreach (var gimmick in gimmicks)
        {
            var nameTag = gimmick.GetNameTag();
            gimmick.MyInit(this, soundManager);
            TaggedOverlays.AddOverlay(this, gimmickScreenTemplate, OverlayDepth, nameTag, gimmickScreenDic);
            enableDic.TryAdd(gimmick.GetGIMMICK(), false);
            GIMMICKDic.Add(nameTag, gimmick.GetGIMMICK());
        }

        foreach (var value in Enum.GetValues<GIMMICK>())
        {
            acquisitionDic.Add(value, false);
        }

        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        gimmickSave = this.FindComponent<GimmickSave>("Save");
        foreach (var (gimmick, done) in gimmickSave.GetAcquisitionDic())
        {
            if (done)
            {
                SaveGimmickAcquisition(gimmick);
            }
        }
    }

    /// <summary>A gimmick done in an earlier run: silent, nothing stored, its objects stop taking taps.</summary>
    public void SaveGimmickAcquisition(GIMMICK gimmick)
    {
        acquisitionDic[gimmick] = true;
        foreach (var (nameTag, gimmickOfObject) in GIMMICKDic)
        {
            if (gimmickOfObject == gimmick)
            {
                gimmickDic[nameTag].ColliderEnable(false);
            }
        }
    }

    /// <summary>
    /// Marks the gimmick done, stores it and brings every gimmick overlay of the current view up
    /// to date; unless <paramref name="colliderIgnore"/>, the view's gimmick objects also stop taking taps.
    /// </summary>
    public void GimmickAcquisition(GIMMICK gimmick, bool colliderIgnore)
    {
        Runtime.Log.Info(gimmick.ToString());
        acquisitionDic[gimmick] = true;
        gimmickSave.Save(gimmick);
        soundManager.PlaySE(SE.SE10);
        foreach (var child in screenGraph.GetNowObject()!.Children)
        {
            if (child.Tag != "Gimmick")
            {
                continue;
            }

            var inView = child.GetComponent<Gimmick>()!;
            inView.Active(true);
            if (!colliderIgnore)
            {
                inView.ColliderEnable(false);
            }
        }
    }

    /// <summary>Shows the overlay only if its gimmick is done and not kept hidden; hides it otherwise.</summary>
    public void Active(string nameTag, bool isActive)
    {
        var show = isActive && !enableDic[gimmickDic[nameTag].GetGIMMICK()] && acquisitionDic[GIMMICKDic[nameTag]];
        gimmickScreenDic[nameTag].SetEnable(show);
    }

    public void ActiveAll(bool isActive)
    {
        foreach (var (nameTag, screen) in gimmickScreenDic)
        {
            screen.SetEnable(isActive && acquisitionDic[GIMMICKDic[nameTag]]);
        }
    }

    /// <summary>Stores the negation: <c>Enable(g, false)</c> keeps every overlay of g hidden from the next showing on.</summary>
    public void Enable(GIMMICK gimmick, bool isEnable) => enableDic[gimmick] = !isEnable;

    public bool GetAcquisition(GIMMICK gimmick) => acquisitionDic[gimmick];

    /// <summary>True while the gimmick's overlays are kept hidden.</summary>
    public bool GetEnable(GIMMICK gimmick) => enableDic[gimmick];

    public Gimmick GetGimmick(string gimmickName) => gimmickDic[gimmickName];

    public ItemUse? GetItemUse(string gimmickName) => gimmickDic[gimmickName].GetItemUse();
}
