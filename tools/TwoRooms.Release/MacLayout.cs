using System.Security;

namespace TwoRooms.Release;

/// <summary>
/// Two Rooms.app: Contents/Info.plist names the bundle, its version, its program and its icon;
/// Contents/MacOS holds the program with its runtime, native libraries and content; the icon is
/// Contents/Resources/two-rooms.icns. Not signed beyond the ad-hoc signature the SDK gives the program.
/// </summary>
public static class MacLayout
{
    public const string Bundle = Layout.Name + ".app";
    public const string IconFile = "two-rooms.icns";

    /// <summary>The oldest macOS this .NET runs on.</summary>
    public const string MinimumSystem = "14.0";

    public static string Make(string version, string published, string root)
    {
        var bundle = Path.Combine(root, Bundle);
        var contents = Path.Combine(bundle, "Contents");
        var resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        Directory.Move(published, Path.Combine(contents, "MacOS"));
        var icons = Layout.Icons(Path.Combine(contents, "MacOS"));
        File.Move(Path.Combine(icons, IconFile), Path.Combine(resources, IconFile));
        Directory.Delete(icons, recursive: true);
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(version).ReplaceLineEndings("\n"));
        return bundle;
    }

    private static string InfoPlist(string version)
    {
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", Layout.Name),
            ("CFBundleExecutable", Layout.Program),
            ("CFBundleIconFile", IconFile),
            ("CFBundleIdentifier", Layout.Identifier),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", Layout.Name),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSApplicationCategoryType", "public.app-category.puzzle-games"),
            ("LSMinimumSystemVersion", MinimumSystem),
        };
        var entries = string.Concat(keys.Select(k => $"  <key>{k.Key}</key>\n  <string>{SecurityElement.Escape(k.Value)}</string>\n"));
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
            {entries}  <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }
}
