using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Starts the test room, which has no story: plays the room music and sets up the views as a room
/// does (<see cref="RoomViews"/>), so the first wall shows with the restored gimmicks; then it makes
/// the items of <see cref="disabledItems"/> unavailable, as a room does until a step of its story,
/// and last hides the items picked up before. The room draws its views from its own picture set, so
/// the rooms' pictures of the same names can change without moving its tap areas.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("HomeManager2D", typeof(HomeManager))]
public sealed class TestRoomStarter : Component
{
    public List<ITEM> disabledItems = [];

    /// <summary>The folder of the test room's own pictures, looked in before the rooms' ones.</summary>
    public string pictureSet = "";

    protected override void Start()
    {
        Runtime.Resources.PictureSet = pictureSet.Length > 0 ? pictureSet : null;
        this.FindComponent<SoundManager>("SoundManager").PlayBGM(BGM.GAME);
        var itemManager = RoomViews.Start(this).ItemManager;
        foreach (var item in disabledItems)
        {
            itemManager.Enable(item, false);
        }

        itemManager.SaveDataSync();
    }

    /// <summary>Leaving the room leaves its pictures behind.</summary>
    protected override void OnDestroy() => Runtime.Resources.PictureSet = null;
}
