using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Key S captures the game surface to a PNG file named by the local time in the data folder's
/// "Screenshots/". One capture at a time: a press during a capture is only logged. The capture
/// waits for the host to write the file; a file that never comes frees the capture after
/// <see cref="FileWaitSeconds"/> of frame time with one log line.
/// </summary>
public sealed class Screenshot : Component
{
    public const float FileWaitSeconds = 5f;

    /// <summary>Captures the game surface to a file.</summary>
    public const Key CaptureKey = Key.S;
    private const string TimeFormat = "yy-MM-dd_HH-mm-ss";

    public string folderName = "Screenshots";
    public bool isCreatingScreenShot;
    public string path = "";

    private CaptureStep step = CaptureStep.None;
    private long startedFrame;
    private string file = "";
    private double giveUpAt;

    private enum CaptureStep
    {
        None,
        NextFrame,
        FileWritten,
    }

    protected override void Start() => path = Runtime.Application.DataPath + "/" + folderName + "/";

    protected override void Update()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        if (Runtime.Input.GetKeyDown(CaptureKey))
        {
            PrintScreen();
            Runtime.Log.Info("Shot : " + DateTime.Now.ToString(TimeFormat));
        }

        PrintScreenInternal();
        if (step != CaptureStep.None)
        {
            Runtime.KeepStepping(); // the capture waits a frame step, then on frame time for its file
        }
    }

    /// <summary>Starts a capture unless one is under way; it goes on in the next frame.</summary>
    public void PrintScreen()
    {
        if (isCreatingScreenShot)
        {
            return;
        }

        isCreatingScreenShot = true;
        startedFrame = Runtime.Time.FrameCount;
        step = CaptureStep.NextFrame;
    }

    /// <summary>The capture routine, one step per frame: ask for the file, then wait for it.</summary>
    private void PrintScreenInternal()
    {
        var time = Runtime.Time;
        if (step == CaptureStep.NextFrame && time.FrameCount > startedFrame)
        {
            Directory.CreateDirectory(path);
            file = path + DateTime.Now.ToString(TimeFormat) + ".png";
            Runtime.ScreenCapture.Capture(file);
            giveUpAt = time.TotalTime + FileWaitSeconds;
            step = CaptureStep.FileWritten;
        }
        else if (step == CaptureStep.FileWritten)
        {
            if (File.Exists(file))
            {
                Finish();
            }
            else if (time.TotalTime >= giveUpAt)
            {
                Runtime.Log.Error($"Screenshot: no file after {FileWaitSeconds:0} s, the capture is given up: {file}");
                Finish();
            }
        }
    }

    private void Finish()
    {
        step = CaptureStep.None;
        isCreatingScreenShot = false;
    }
}
