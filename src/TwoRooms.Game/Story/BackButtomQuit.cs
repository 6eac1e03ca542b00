using TwoRooms.Engine;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Story;

/// <summary>
/// The back key (Escape) quits at once, in every scene, without asking: the store is already
/// flushed at every step, and the host flushes it again on the way out. It lives in the first
/// scene and survives every load, so there is one of it.
/// </summary>
public sealed class BackButtomQuit : Component
{
    protected override void Start() => Runtime.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (Runtime.Application.Platform == AppState.DesktopPlatform && Runtime.Input.GetKeyDown(Key.Escape))
        {
            Runtime.Application.Quit();
        }
    }
}
