/*
 * Builds the Linux folder that gets packed, from a published game folder and a version with its
 * date. Make moves the game into lib, copies its drawn icons out into the share tree, then has
 * Write put down the generated desktop entry, metainfo and two shell scripts. The order matters,
 * since the icons are read from the moved folder and deleted there once copied. The scripts run
 * later on the player's machine and find everything relative to their own location, so the folder
 * names here and in the script texts must agree.
 */
namespace TwoRooms.Release;

/// <summary>
/// two-rooms-VERSION/: the launcher two-rooms, the game in lib/, and under share/ the freedesktop
/// pieces (a .desktop entry, the icon theme's PNG files, the AppStream metainfo) laid out as
/// they are installed, which install-desktop-entry copies into the player's own data folder.
/// </summary>
public static class LinuxLayout
{
    public const string Launcher = "two-rooms";
    public const string DesktopInstaller = "install-desktop-entry";
    public const string IconName = "two-rooms";
    public const string DesktopFile = Layout.Identifier + ".desktop";
    public const string MetainfoFile = Layout.Identifier + ".metainfo.xml";
    /// <summary>
    /// Each size needs a two-rooms-SIZE.png among the published icons, or the copy in Make throws.
    /// The installer script repeats this list by hand, so change both together.
    /// </summary>
    public static readonly int[] IconSizes = [48, 128, 256, 512];

    /// <summary>
    /// Mode 755: the owner may read, write and run; group and others may read and run.
    /// </summary>
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101;

    public static string Make(string version, string date, string published, string root)
    {
        var folder = Path.Combine(root, $"two-rooms-{version}");
        var share = Path.Combine(folder, "share");
        Directory.CreateDirectory(folder);
        // A move, not a copy: the published folder is gone afterwards, and the call throws if lib
        // already exists, so each run needs a fresh root.
        Directory.Move(published, Path.Combine(folder, "lib"));
        var icons = Layout.Icons(Path.Combine(folder, "lib"));
        foreach (var size in IconSizes)
        {
            var to = Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(to);
            File.Copy(Path.Combine(icons, $"two-rooms-{size}.png"), Path.Combine(to, IconName + ".png"));
        }

        Directory.Delete(icons, recursive: true);
        Write(Path.Combine(share, "applications", DesktopFile), DesktopEntry());
        Write(Path.Combine(share, "metainfo", MetainfoFile), Metainfo(version, date));
        Write(Path.Combine(folder, Launcher), LauncherScript, Executable);
        Write(Path.Combine(folder, DesktopInstaller), InstallerScript, Executable);
        return folder;
    }

    private static void Write(string file, string text, UnixFileMode? mode = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Raw string literals carry the line endings of the source file; a carriage return after
        // #!/bin/sh would keep the script from starting.
        File.WriteAllText(file, text.ReplaceLineEndings("\n"));
        // Without a mode the file keeps the default permissions. Windows is skipped because
        // setting a Unix mode throws there; Archive supplies the same 755 bits when packing on it.
        if (mode is { } set && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, set);
        }
    }

    // Exec names the launcher on PATH; install-desktop-entry writes the unpacked folder's own path in its place.
    private static string DesktopEntry() => $"""
        [Desktop Entry]
        Type=Application
        Name={Layout.Name}
        Comment={Layout.Summary}
        Exec={Launcher}
        Icon={IconName}
        Terminal=false
        Categories=Game;AdventureGame;
        StartupWMClass=two-rooms

        """;

    private static string Metainfo(string version, string date) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <component type="desktop-application">
          <id>{Layout.Identifier}</id>
          <metadata_license>CC0-1.0</metadata_license>
          <name>{Layout.Name}</name>
          <summary>{Layout.Summary}</summary>
          <description>
            <p>Look round two rooms one wall at a time, tap what looks useful, solve the dials and
              puzzles, and find the way out of both. Progress is saved at every step.</p>
          </description>
          <launchable type="desktop-id">{DesktopFile}</launchable>
          <icon type="stock">{IconName}</icon>
          <categories>
            <category>Game</category>
            <category>AdventureGame</category>
          </categories>
          <content_rating type="oars-1.1" />
          <releases>
            <release version="{version}" date="{date}" />
          </releases>
        </component>

        """;

    // The launcher finds the game beside itself, through any symbolic link to it.
    private const string LauncherScript = """
        #!/bin/sh
        here=$(dirname "$(readlink -f "$0")")
        exec "$here/lib/TwoRooms" "$@"

        """;

    /// <summary>
    /// Not interpolated, so the shell's ${...} stays literal and the file names are spelled out to
    /// match the constants above. The path check comes before anything is written, because awk -v
    /// interprets backslashes and the path lands inside double quotes in Exec. Unpacked in
    /// /opt/two-rooms-1.0, the line becomes Exec="/opt/two-rooms-1.0/two-rooms".
    /// </summary>
    private const string InstallerScript = """
        #!/bin/sh
        # Adds Two Rooms to this user's application menu: the desktop entry, its icons and its
        # metainfo go under ${XDG_DATA_HOME:-~/.local/share}, the entry starting the launcher
        # in this folder (run it again after moving the folder).
        set -eu
        here=$(dirname "$(readlink -f "$0")")
        launcher="$here/two-rooms"
        case "$launcher" in
          *[\"\`\$\\]*) echo "install-desktop-entry: this folder's path holds a quote, a \$, a \` or a backslash, which a desktop entry cannot name; move the folder" >&2; exit 1 ;;
        esac
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for size in 48 128 256 512; do
          mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
          cp "$here/share/icons/hicolor/${size}x${size}/apps/two-rooms.png" "$data/icons/hicolor/${size}x${size}/apps/"
        done
        mkdir -p "$data/applications" "$data/metainfo"
        awk -v exec="Exec=\"$launcher\"" '/^Exec=/ { print exec; next } { print }' \
          "$here/share/applications/org.tworooms.TwoRooms.desktop" > "$data/applications/org.tworooms.TwoRooms.desktop"
        cp "$here/share/metainfo/org.tworooms.TwoRooms.metainfo.xml" "$data/metainfo/"
        echo "Two Rooms is in the application menu; it starts $launcher"

        """;
}
