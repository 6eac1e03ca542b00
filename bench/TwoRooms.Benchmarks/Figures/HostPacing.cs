using Microsoft.Xna.Framework;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>The host's window size and frame pacing (540×960, fixed 60 Hz, vertical sync), for the windows it is held against.</summary>
public static class HostPacing
{
    /// <summary>Gives <paramref name="game"/> its graphics device manager and the host's pacing; called from the game's constructor.</summary>
    public static void Apply(Microsoft.Xna.Framework.Game game)
    {
        _ = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        game.IsFixedTimeStep = true;
        game.TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        game.InactiveSleepTime = TimeSpan.Zero;
    }
}
