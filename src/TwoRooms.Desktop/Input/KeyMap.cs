using TwoRooms.Engine.Input;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// SDL's key codes that the engine knows, under the engine's names. The codes follow the keyboard
/// layout (a French keyboard's A is "a"): printable keys are their character, the others their
/// scan code with bit 30 set.
/// </summary>
public static class KeyMap
{
    public static readonly IReadOnlyDictionary<int, Key> ToEngine = Build();

    private const int ScanCoded = 1 << 30;

    private static Dictionary<int, Key> Build()
    {
        var map = new Dictionary<int, Key>
        {
            ['\u001b'] = Key.Escape,
            ['\r'] = Key.Enter,
            [ScanCoded | 88] = Key.Enter, // the keypad's
            [' '] = Key.Space,
            ['\t'] = Key.Tab,
            ['\b'] = Key.Backspace,
            [ScanCoded | 79] = Key.Right,
            [ScanCoded | 80] = Key.Left,
            [ScanCoded | 81] = Key.Down,
            [ScanCoded | 82] = Key.Up,
            [ScanCoded | 225] = Key.Shift, // left and right
            [ScanCoded | 229] = Key.Shift,
            [ScanCoded | 226] = Key.Alt,
            [ScanCoded | 230] = Key.Alt,
        };
        for (var i = 0; i < 26; i++)
        {
            map['a' + i] = Key.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            map['0' + i] = Key.D0 + i;
        }

        for (var i = 0; i < 12; i++)
        {
            map[ScanCoded | (58 + i)] = Key.F1 + i;
        }

        return map;
    }
}
