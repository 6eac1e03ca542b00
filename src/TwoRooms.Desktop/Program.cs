using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Desktop.CommandLine;
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;

namespace TwoRooms.Desktop;

public static class Program
{
    public const int Ok = 0;
    public const int ContentProblems = 1;
    public const int BadCommandLine = 2;
    public const int CannotStart = 3;

    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"TwoRooms.Desktop: {e.Message} (see --help)");
            return BadCommandLine;
        }

        if (options.Help)
        {
            Console.Out.WriteLine(HostOptions.Usage);
            return Ok;
        }

        if (options.Version)
        {
            Console.Out.WriteLine($"Two Rooms {Version}");
            return Ok;
        }

        if (options.Validate)
        {
            return ContentCheck.Run(Console.Out) ? Ok : ContentProblems;
        }

        try
        {
            return Play(options);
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

    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    private static int Play(HostOptions options)
    {
        var data = OpenDataFolder(options.DataDir);
        var log = new Log();
        log.AddSink(LogSinks.StandardError);
        log.AddSink(LogSinks.File(data.LogFile));
        var store = PreferenceStore.Open(data.StoreFile, log);
        Define.Configure(AdUnitConfig.Read(data.Path, log));
        DisplayCheck.Ensure();
        using var game = new DesktopGame(options, log, store);
        try
        {
            game.Run();
        }
        finally
        {
            // Every way the run ends, a quit or a scene that fails to load mid-game, writes the store.
            store.Save();
        }

        return Ok;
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

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"TwoRooms.Desktop: {message}");
        return CannotStart;
    }
}
