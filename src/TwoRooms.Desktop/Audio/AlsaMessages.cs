using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// ALSA prints its own errors straight to standard error ("ALSA lib confmisc.c:855: cannot find
/// card '0'", eight lines on a machine without a sound card) while OpenAL looks for a device. The
/// game says in its own words when there is no sound, so ALSA's error handler is set to one that
/// says nothing. Where there is no ALSA library there is nothing to quiet.
/// </summary>
public static class AlsaMessages
{
    // snd_lib_error_handler_t is variadic; the handler reads only the fixed arguments, which
    // every C calling convention passes alike.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(ErrorHandler? handler);

    // Kept for the life of the process: ALSA may call it at any time after it is set.
    private static readonly ErrorHandler Quiet = (_, _, _, _, _) => { };

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(setHandler)(Quiet);
        }
    }
}
