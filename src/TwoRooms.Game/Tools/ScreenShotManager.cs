using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Tools;

/// <summary>
/// For a capture scene with several cameras: switches the cameras tagged "MainCamera" on one
/// after another, each alone for three frames, from the first to the last, which stays on.
/// </summary>
[NeedsObject("ScreenShot", typeof(Screenshot))]
[NeedsObject("Camera")]
public sealed class ScreenShotManager : Component
{
    public GameObject[] cameraArray = [];
    public List<GameObject> cameras = [];
    public Screenshot screenshot = null!;
    public int updateCount;
    public int stayCount;

    protected override void Start()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        screenshot = this.FindComponent<Screenshot>("ScreenShot");
        this.FindObject("Camera").SetActive(false);
        cameraArray = [.. Runtime.FindAllWithTag("MainCamera")];
        cameras.AddRange(cameraArray);
        updateCount = 0;
        stayCount = 0;
    }

    protected override void Update()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        if (stayCount % 3 == 0 && updateCount < cameras.Count)
        {
            foreach (var camera in cameras)
            {
                camera.SetActive(false);
            }

            cameras[updateCount].SetActive(true);
            updateCount++;
        }

        stayCount++;
    }
}
