using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>
/// "Back to title" on the ending: the finished game is wiped, in the file at once, so the next start
/// asks nothing even after a crash during the fade, and the title follows the fade to white. No
/// effect plays.
/// </summary>
[NeedsObject(WhiteFade.WhiteName, typeof(SpriteRenderer))]
[NeedsObject("SoundManager", typeof(SoundManager))]
public sealed class BackTItle : Component, ObjectClickable
{
    public void Clicked()
    {
        Runtime.Preferences.DeleteAll();
        Runtime.Preferences.Save();
        this.FindComponent<SoundManager>("SoundManager").StopBGM();
        WhiteFade.Out(WhiteFade.Find(this), 1f, () => Runtime.LoadScene("Opening"));
    }
}
