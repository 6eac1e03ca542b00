using TwoRooms.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace TwoRooms.Desktop.Input;

/// <summary>MonoGame's keys that the engine knows, under the engine's names.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyDictionary<Keys, Key> ToEngine = Build();

    private static Dictionary<Keys, Key> Build()
    {
        var map = new Dictionary<Keys, Key>
        {
            [Keys.Escape] = Key.Escape,
            [Keys.Enter] = Key.Enter,
            [Keys.Space] = Key.Space,
            [Keys.Tab] = Key.Tab,
            [Keys.Back] = Key.Backspace,
            [Keys.Left] = Key.Left,
            [Keys.Right] = Key.Right,
            [Keys.Up] = Key.Up,
            [Keys.Down] = Key.Down,
        };
        for (var i = 0; i < 26; i++)
        {
            map[Keys.A + i] = Key.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            map[Keys.D0 + i] = Key.D0 + i;
        }

        for (var i = 0; i < 12; i++)
        {
            map[Keys.F1 + i] = Key.F1 + i;
        }

        return map;
    }
}
