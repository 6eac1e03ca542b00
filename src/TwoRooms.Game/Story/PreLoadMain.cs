using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Story;

/// <summary>The first scene's controller: sets the frame rate and goes on to the title.</summary>
public sealed class PreLoadMain : Component
{
    [SceneName]
    public string nextScene = "";

    protected override void Start()
    {
        Runtime.Time.TargetFrameRate = 60;
        Runtime.LoadScene(nextScene);
    }
}
