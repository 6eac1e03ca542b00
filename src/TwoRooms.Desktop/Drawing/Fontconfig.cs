/*
 * Asks the native fontconfig library for the font file that best matches a family name. Match is
 * the entry point and turns a missing library or function into null; MatchIn does the work with
 * native handles. Each call loads its own configuration, builds a pattern, matches it and releases
 * all three handles, so no state is kept between calls.
 */
using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// fontconfig's best match for a family, asked in the process through its library (the same
/// answer fc-match gives, without starting a program). Null where the library is not there.
/// </summary>
internal static class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    public static string? Match(string family)
    {
        try
        {
            // The runtime binds a native function at its first call, so a missing library surfaces
            // here as an exception.
            return MatchIn(family);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? MatchIn(string family)
    {
        var config = FcInitLoadConfigAndFonts();
        if (config == IntPtr.Zero)
        {
            return null;
        }

        var pattern = FcNameParse(family);
        var font = IntPtr.Zero;
        try
        {
            if (pattern == IntPtr.Zero)
            {
                return null;
            }

            // Both substitutions must come before the match: they add the configuration's rules
            // and the default values to the pattern that FcFontMatch compares.
            FcConfigSubstitute(config, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            font = FcFontMatch(config, pattern, out _);
            // The returned text belongs to the font pattern, so it is copied into a managed string
            // before the finally block destroys that pattern, and is not freed separately.
            return font != IntPtr.Zero && FcPatternGetString(font, "file", 0, out var file) == ResultMatch
                ? Marshal.PtrToStringUTF8(file)
                : null;
        }
        finally
        {
            // Early returns also pass through here, so handles that were not obtained are still
            // zero and are skipped.
            if (font != IntPtr.Zero)
            {
                FcPatternDestroy(font);
            }

            if (pattern != IntPtr.Zero)
            {
                FcPatternDestroy(pattern);
            }

            FcConfigDestroy(config);
        }
    }

    [DllImport(Library)]
    private static extern IntPtr FcInitLoadConfigAndFonts();

    [DllImport(Library)]
    private static extern IntPtr FcNameParse([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [DllImport(Library)]
    private static extern void FcDefaultSubstitute(IntPtr pattern);

    [DllImport(Library)]
    private static extern IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [DllImport(Library)]
    private static extern int FcPatternGetString(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int index, out IntPtr value);

    [DllImport(Library)]
    private static extern void FcPatternDestroy(IntPtr pattern);

    [DllImport(Library)]
    private static extern void FcConfigDestroy(IntPtr config);
}
