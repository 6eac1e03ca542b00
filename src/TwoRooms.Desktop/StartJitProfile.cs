using System.Runtime;

namespace TwoRooms.Desktop;

/// <summary>
/// The runtime notes which methods a start compiled, in a small file in the data folder, and the next
/// start compiles them ahead on a spare core while the main thread makes the window, so the way to
/// the first frame waits far less for the JIT. A missing, stale or unwritable profile only means a
/// start without that help.
/// </summary>
internal static class StartJitProfile
{
    public const string FileName = "start-up.jitprofile";

    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
