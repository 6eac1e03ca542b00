/*
 * Returns Startup's result as the process exit code.
 */
using TwoRooms.Desktop.Windowing;

namespace TwoRooms.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before Startup.Run, whose play path calls SDL.
        Sdl.FindOnEverySystem();
        return Startup.Run(args);
    }
}
