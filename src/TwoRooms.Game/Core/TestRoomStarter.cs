using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Core;

/// <summary>
/// Starts the test room, which has no story: plays the room music, then sets up the screen
/// graph and the home manager in that order, so the first wall shows.
/// </summary>
public sealed class TestRoomStarter : Component
{
    protected override void Start()
    {
        Runtime.FindComponent<SoundManager>("SoundManager").PlayBGM(BGM.GAME);
        Runtime.FindComponent<ScreenGraph>("ScreenGraph").MyInit();
        Runtime.FindComponent<HomeManager>("HomeManager2D").MyInit();
    }
}
