using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// The title's "New game". Without a game it starts one at once (and leaves the title usable during
/// the fade); over an existing game it asks first, behind the tap blocker.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject(OpeningMain.ObjectName, typeof(OpeningMain))]
public sealed class BeginText : Component, ObjectClickable
{
    public GameObject beginChackWindow = null!;
    public GameObject colliderEnable = null!;

    public void Clicked()
    {
        this.FindComponent<SoundManager>("SoundManager").PlaySE(SE.SE4);
        switch (GameExists.Read(Runtime.Preferences))
        {
            case 0:
                GameExists.Mark(Runtime.Preferences);
                this.FindComponent<OpeningMain>(OpeningMain.ObjectName).Begin();
                break;
            case 1:
                beginChackWindow.SetActive(true);
                colliderEnable.SetActive(true);
                break;
        }
    }
}
