using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The few SDL calls the host makes beside MonoGame. MonoGame DesktopGL loads this same SDL
/// library, so a hint or an event watch set here acts on the window MonoGame opens.
/// </summary>
internal static class Sdl
{
    public const string Library = "SDL2-2.0.so.0";

    /// <summary>Called by SDL for every event as it is queued; the return value is ignored for watches.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Library, CharSet = CharSet.Ansi)]
    public static extern bool SDL_SetHint(string name, string value);

    [DllImport(Library)]
    public static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Library)]
    public static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);
}
