using TwoRooms.Engine;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>A memory report, rebuilt every frame and written to the log on key M; it survives scene loads.</summary>
[KeptAcrossScenes]
public sealed class Example : Component
{
    /// <summary>Writes the memory report to the log.</summary>
    public const Key ReportKey = Key.M;

    public MemoryChecker m_memoryChecker = new();

    /// <summary>The report as last built.</summary>
    public string Report { get; private set; } = "";

    protected override void Start()
    {
        if (DeveloperTools.On(Runtime))
        {
            Runtime.DontDestroyOnLoad(GameObject);
        }
    }

    protected override void Update()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        m_memoryChecker.Update();
        Report = string.Join('\n',
            $"<b>{AppState.EngineName}</b>",
            "",
            "    Used: " + m_memoryChecker.UsedText,
            "    Unused: " + m_memoryChecker.UnusedText,
            "    Total: " + m_memoryChecker.TotalText);
        if (Runtime.Input.GetKeyDown(ReportKey))
        {
            Runtime.Log.Info(Report);
        }
    }
}
