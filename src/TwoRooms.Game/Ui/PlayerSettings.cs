using TwoRooms.Engine.Persistence;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The player's settings, one integer per key in the settings file (apart from the progress, so a
/// new game never wipes them). Every change is written at once.
/// </summary>
public sealed class PlayerSettings(PreferenceStore store)
{
    public const string HandCursorKey = "handCursor";
    public const string ColourSymbolsKey = "colourSymbols";
    public const string TapMarkKey = "tapMark";
    public const string FullscreenKey = "fullscreen";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";

    /// <summary>A hand over what reacts to a tap: on by default, since a mouse gives no other sign before a click.</summary>
    public bool HandCursor
    {
        get => store.GetInt(HandCursorKey, 1) != 0;
        set => Write(HandCursorKey, value ? 1 : 0);
    }

    /// <summary>A symbol on each colour cell for players who cannot tell the colours apart; off by default.</summary>
    public bool ColourSymbols
    {
        get => store.GetInt(ColourSymbolsKey) != 0;
        set => Write(ColourSymbolsKey, value ? 1 : 0);
    }

    /// <summary>A brief ring where a tap that reaches something landed, so "nothing here" and "not like that" look different; on by default.</summary>
    public bool TapMark
    {
        get => store.GetInt(TapMarkKey, 1) != 0;
        set => Write(TapMarkKey, value ? 1 : 0);
    }

    public bool Fullscreen
    {
        get => store.GetInt(FullscreenKey) != 0;
        set => Write(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>
    /// The last windowed size, or none before the player has had a window. A window being dragged
    /// to size changes it many times a second, so it is written with the rest when the run ends.
    /// </summary>
    public (int Width, int Height)? WindowSize
    {
        get => store.GetInt(WindowWidthKey) is > 0 and var w && store.GetInt(WindowHeightKey) is > 0 and var h ? (w, h) : null;
        set
        {
            if (value is var (w, h))
            {
                store.SetInt(WindowWidthKey, w);
                store.SetInt(WindowHeightKey, h);
            }
        }
    }

    private void Write(string key, int value)
    {
        if (store.GetInt(key, -1) == value)
        {
            return;
        }

        store.SetInt(key, value);
        store.Save();
    }
}
