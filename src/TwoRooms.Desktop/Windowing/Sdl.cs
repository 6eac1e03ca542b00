using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The few SDL calls the host makes beside MonoGame. MonoGame DesktopGL loads this same SDL
/// library, so a hint, an event watch or a question asked here concerns the window MonoGame opens.
/// </summary>
internal static class Sdl
{
    public const string Library = "SDL2-2.0.so.0";

    /// <summary>The X11 and Wayland class of the window, which desktops match with the game's .desktop entry.</summary>
    public const string WindowClass = "two-rooms";

    /// <summary>
    /// The calls here name SDL as Linux does; Windows and macOS find the same library, as MonoGame
    /// ships it for them, under their own names. Set once, before the first call.
    /// </summary>
    public static void FindOnEverySystem() =>
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) =>
            name == Library && SystemName() is { } other && NativeLibrary.TryLoad(other, assembly, searchPath, out var handle) ? handle : IntPtr.Zero);

    /// <summary>Names the window's class before MonoGame makes it (SDL reads it from the environment it keeps).</summary>
    public static void NameWindowClass()
    {
        SDL_setenv("SDL_VIDEO_X11_WMCLASS", WindowClass, 1);
        SDL_setenv("SDL_VIDEO_WAYLAND_WMCLASS", WindowClass, 1);
    }

    private static string? SystemName() =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : null;

    /// <summary>Called by SDL for every event as it is queued; the return value is ignored for watches.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Library, CharSet = CharSet.Ansi)]
    public static extern bool SDL_SetHint(string name, string value);

    /// <summary>Reads what the window system sent into SDL's queue (every event watch hears it now).</summary>
    [DllImport(Library)]
    public static extern void SDL_PumpEvents();

    [DllImport(Library, CharSet = CharSet.Ansi)]
    private static extern int SDL_setenv(string name, string value, int overwrite);

    [DllImport(Library)]
    public static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Library)]
    public static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    /// <summary>The client area's size as the window system last reported it (MonoGame's ClientBounds says what it asked for).</summary>
    [DllImport(Library)]
    public static extern void SDL_GetWindowSize(IntPtr window, out int width, out int height);

    [DllImport(Library)]
    public static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport(Library)]
    public static extern int SDL_GetDisplayBounds(int displayIndex, out Rect bounds);

    /// <summary>The display less what panels and docks keep for themselves (the whole display without a window manager).</summary>
    [DllImport(Library)]
    public static extern int SDL_GetDisplayUsableBounds(int displayIndex, out Rect bounds);

    /// <summary>The window manager's frame around the client area; zeros until the window is shown and framed.</summary>
    [DllImport(Library)]
    public static extern int SDL_GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    [DllImport(Library)]
    public static extern void SDL_GetVersion(out Version version);

    /// <summary>Which window system the window lives in, and its handles there.</summary>
    [DllImport(Library)]
    public static extern bool SDL_GetWindowWMInfo(IntPtr window, ref WindowSystemInfo info);

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Rect(int X, int Y, int Width, int Height);

    [StructLayout(LayoutKind.Sequential)]
    public struct Version
    {
        public byte Major, Minor, Patch;
    }

    /// <summary>SDL_SysWMinfo as far as X11 needs it: the version asked for, the subsystem, then Display* and Window.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct WindowSystemInfo
    {
        public const int X11 = 2;

        public Version Version;
        public int Subsystem;
        public IntPtr Display;
        public nuint Window;

        // The union is larger for other window systems; SDL may write that far.
        private readonly long pad0, pad1, pad2, pad3, pad4, pad5, pad6, pad7;
    }
}
