/*
 * Requests the ending track first, then starts the fade from white.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Story;

/// <summary>The ending comes up out of white to its own music.</summary>
[NeedsObject(WhiteFade.WhiteName, typeof(SpriteRenderer))]
[NeedsObject("SoundManager", typeof(SoundManager))]
public sealed class EndingMain : Component
{
    public SoundManager soundManager = null!;

    protected override void Start()
    {
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        // Muted music returns here without a player; unmuted, a missing player template throws and
        // the fade below never starts.
        soundManager.PlayBGM(BGM.ENDING);
        WhiteFade.In(WhiteFade.Find(this), 1f);
    }
}
