namespace TwoRooms.Game.Ui;

public enum PlayerSetting
{
    HandCursor,
    ColourSymbols,
}

/// <summary>A menu entry for one of the player's settings, written to the settings file at each change.</summary>
public sealed class SettingToggle : ToggleEntry
{
    public PlayerSetting setting;

    protected override bool Value
    {
        get
        {
            var settings = new PlayerSettings(Runtime.Settings);
            return setting == PlayerSetting.HandCursor ? settings.HandCursor : settings.ColourSymbols;
        }

        set
        {
            var settings = new PlayerSettings(Runtime.Settings);
            if (setting == PlayerSetting.HandCursor)
            {
                settings.HandCursor = value;
            }
            else
            {
                settings.ColourSymbols = value;
            }
        }
    }
}
