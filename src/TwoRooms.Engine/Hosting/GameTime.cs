namespace TwoRooms.Engine;

/// <summary>Frame counter and clock. Everything time-based in the engine advances by frame deltas.</summary>
public sealed class GameTime
{
    /// <summary>Frames completed; 0 during the first frame.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of frames run so far.</summary>
    public double TotalTime { get; internal set; }

    /// <summary>Frames per second the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
