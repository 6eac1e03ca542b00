namespace TwoRooms.Desktop;

/// <summary>What the host's exit code tells a script that started it.</summary>
public static class ExitCode
{
    public const int Ok = 0;
    public const int ContentProblems = 1;
    public const int BadCommandLine = 2;
    public const int CannotStart = 3;
}
