using System.Runtime;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Desktop;

/// <summary>
/// The runtime notes which methods a start compiled, in a small file in the data folder, and the next
/// start compiles them ahead on a spare core while the main thread makes the window, so the way to
/// the first frame waits far less for the JIT. A missing, stale or unwritable profile only means a
/// start without that help. The runtime opens the file itself, so it is looked at first: anything
/// there that is not a regular file of at most <see cref="MaxBytes"/> (a start records some 40 KB;
/// a FIFO would hang the start) is left as it is, and the run goes without a profile.
/// </summary>
internal static class StartJitProfile
{
    public const string FileName = "start-up.jitprofile";

    public const int MaxBytes = 4 << 20;

    /// <summary>Starts the profile; returns the line to log when the file at its path was not taken.</summary>
    public static string? Begin(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (RegularFile.Problem(file, MaxBytes) is { } problem)
        {
            return $"Start-up profile {file} was not used ({problem}); this start goes without one";
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return null;
    }
}
