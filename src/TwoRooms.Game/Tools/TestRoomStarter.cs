using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Starts the test room, which has no story: plays the room music, then sets up the screen
/// graph, the item manager, the gimmick manager and the home manager in that order, so the
/// first wall shows with the restored gimmicks, and last hides the items picked up before.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("HomeManager2D", typeof(HomeManager))]
public sealed class TestRoomStarter : Component
{
    protected override void Start()
    {
        Runtime.FindComponent<SoundManager>("SoundManager").PlayBGM(BGM.GAME);
        Runtime.FindComponent<ScreenGraph>("ScreenGraph").MyInit();
        var itemManager = Runtime.FindComponent<ItemManager>("ItemManager");
        itemManager.MyInit();
        Runtime.FindComponent<GimmickManager>("GimmickManager").MyInit();
        Runtime.FindComponent<HomeManager>("HomeManager2D").MyInit();
        itemManager.SaveDataSync();
    }
}
