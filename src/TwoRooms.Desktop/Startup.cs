using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Desktop.CommandLine;
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Story;
using TwoRooms.Game.Tools;

namespace TwoRooms.Desktop;

/// <summary>
/// From the command line to a running window: reads the options, answers --help, --version and
/// --validate on its own, otherwise opens the data folder, the log and the store and runs the
/// game. Whatever keeps the game from starting becomes one line on standard error and an exit code.
/// In play the log goes to its file; standard error hears only its errors, unless --verbose or
/// --dev asks for every line.
/// </summary>
public static class Startup
{
    public static string Version =>
        typeof(Startup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    public static int Run(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (CommandLineException e)
        {
            return Refuse(e.Message);
        }

        if (options.Help)
        {
            Console.Out.WriteLine(HostOptions.HelpText(DataFolder.Locate(options.DataDir)));
            return ExitCode.Ok;
        }

        if (options.Version)
        {
            Console.Out.WriteLine($"Two Rooms {Version}");
            return ExitCode.Ok;
        }

        if (!Directory.Exists(GameContent.Root))
        {
            return Fail($"the content folder is missing: there is no {GameContent.Root}");
        }

        if (options.Validate)
        {
            return ContentCheck.Run(Console.Out) ? ExitCode.Ok : ExitCode.ContentProblems;
        }

        if (options.Screenshot is { } shot && Drawing.Screenshot.Problem(shot) is { } unwritable)
        {
            return Refuse(unwritable);
        }

        if (options.Scene is { } scene && !YamlSceneSource.SceneNames(GameContent.Root).Contains(scene, StringComparer.Ordinal))
        {
            return Refuse($"there is no scene '{scene}'; the scenes are {string.Join(", ", YamlSceneSource.SceneNames(GameContent.Root))}");
        }

        return PlayOrFail(options);
    }

    private static int PlayOrFail(HostOptions options)
    {
        try
        {
            return Play(options);
        }
        catch (Exception e) when (e is not HostStartException && DisplayCheck.Unanswered() is { } unanswered)
        {
            return Fail(unanswered); // the window could not be made because the X server did not answer
        }
        catch (HostStartException e)
        {
            return Fail(e.Message);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            return Fail($"no usable OpenGL: the window opened but its OpenGL context did not ({e.Message}). " +
                "Install the OpenGL drivers (Debian and Ubuntu: apt-get install libgl1 libgl1-mesa-dri).");
        }
        catch (SceneLoadException e)
        {
            return Fail($"a scene did not load: {e.Message}");
        }
    }

    private static int Play(HostOptions options)
    {
        StartWarmUp.Begin(options.Scene ?? SceneEntry.Preload);
        var data = OpenDataFolder(options.DataDir);

        // Before anything reads or writes there: a second copy leaves every file as it is.
        using var hold = DataFolderLock.TryTake(data.Path)
            ?? throw new HostStartException($"the game is already running with the data folder {data.Path}");
        var profileProblem = StartJitProfile.Begin(data.Path);
        var log = new Log();
        log.AddSink(options.Verbose || options.Dev ? LogSinks.StandardError : LogSinks.ErrorsOnly(LogSinks.StandardError));
        log.AddSink(LogSinks.File(data.LogFile));
        if (profileProblem != null)
        {
            log.Error(profileProblem);
        }

        if (options.Dev)
        {
            log.Info($"Developer keys on: {DeveloperKeyList.Summary}.");
        }

        var store = PreferenceStore.Open(data.StoreFile, log);
        var settings = PreferenceStore.Open(data.SettingsFile, log);
        Define.Configure(AdUnitConfig.Read(data.Path, log));
        DisplayCheck.Ensure();
        Sdl.NameWindowClass();
        using var game = new DesktopGame(options, log, store, settings, data.Path);
        try
        {
            game.Run();
        }
        finally
        {
            // Every way the run ends, a quit or a scene that fails to load mid-game, writes the store and the settings.
            store.Save();
            settings.Save();
        }

        return ExitCode.Ok;
    }

    private static DataFolder OpenDataFolder(string? path)
    {
        try
        {
            return DataFolder.Resolve(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"the data folder cannot be made: {e.Message} (choose another with --data-dir DIR)", e);
        }
    }

    private static int Refuse(string message)
    {
        Say($"{message} (see --help)");
        return ExitCode.BadCommandLine;
    }

    private static int Fail(string message)
    {
        Say(message);
        return ExitCode.CannotStart;
    }

    /// <summary>One line on standard error, whatever the message holds.</summary>
    private static void Say(string message) => Console.Error.WriteLine($"TwoRooms.Desktop: {message.ReplaceLineEndings(" ")}");
}
