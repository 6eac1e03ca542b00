using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// One button of the new-game question: no (<see cref="yesOrNo"/> false) closes the question, yes
/// wipes the saved game and starts a new one. The tap blocker stays up during yes's fade.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject(OpeningMain.ObjectName, typeof(OpeningMain))]
public sealed class beginChackWindow : Component, ObjectClickable
{
    private const string WindowName = "beginChackWindow";

    public bool yesOrNo;
    public GameObject colliderEnable = null!;
    public SoundManager soundManager = null!;

    protected override void Start() => soundManager = this.FindComponent<SoundManager>("SoundManager");

    public void Clicked()
    {
        No();
        Yes();
    }

    public void No()
    {
        if (yesOrNo)
        {
            return;
        }

        soundManager.PlaySE(SE.SE4);
        Runtime.Find(WindowName)?.SetActive(false);
        colliderEnable.SetActive(false);
    }

    public void Yes()
    {
        if (!yesOrNo)
        {
            return;
        }

        soundManager.PlaySE(SE.SE4);
        Runtime.Find(WindowName)?.SetActive(false);
        Runtime.Preferences.DeleteAll();
        GameExists.Mark(Runtime.Preferences);
        // In the file at once: a crash before room 1's first step must not bring the old game back.
        Runtime.Preferences.Save();
        this.FindComponent<OpeningMain>(OpeningMain.ObjectName).Begin();
    }
}
