using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// The title's "Continue": always into room 1, which forwards a game that had got further. It asks
/// nothing, so on a fresh install it starts a new game; from then on a game exists.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject(OpeningMain.ObjectName, typeof(OpeningMain))]
public sealed class ContinuText : Component, ObjectClickable
{
    public GameObject colliderEnable = null!;

    public void Clicked()
    {
        this.FindComponent<OpeningMain>(OpeningMain.ObjectName).Continu();
        this.FindComponent<SoundManager>("SoundManager").PlaySE(SE.SE4);
        GameExists.Mark(Runtime.Preferences);
        colliderEnable.SetActive(true);
    }
}
