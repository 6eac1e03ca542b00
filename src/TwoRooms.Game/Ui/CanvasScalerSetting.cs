using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ui;

/// <summary>
/// Scales a UI canvas against the 1080×1920 reference once, when its scene starts: by height on a
/// display of 9:16 or wider, by width on a narrower one. The display is the surface the game is
/// drawn into, so in the window the factor is 1.
/// </summary>
[NeedsComponent(typeof(Canvas))]
[NeedsComponent(typeof(CanvasScaler))]
public sealed class CanvasScalerSetting : Component
{
    public Canvas canvas = null!;
    public CanvasScaler canvasScaler = null!;
    public float defaultScreenY;
    public float defaultScreenX;

    protected override void Start()
    {
        canvas = GetComponent<Canvas>()!;
        canvasScaler = canvas.GetComponent<CanvasScaler>()!;
        defaultScreenY = 1920;
        defaultScreenX = 1080;
        var screen = Runtime.Screen;
        float width = screen.DesignWidth;
        float height = screen.DesignHeight;
        canvasScaler.ScaleFactor = width / height >= 0.5625f ? height / defaultScreenY : width / defaultScreenX;
    }
}
