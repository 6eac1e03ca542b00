/*
 * Feeds made-up pad states through GamePadSampler into an InputState and checks which presses come
 * out. The theory looks at the sampler alone, while the menu test carries its presses on through
 * FocusCursor into a headless room. Both write the step's input with Set before sampling, and both
 * keep one sampler for all their steps, because a press is told from a held button by what earlier
 * steps read. Read turns the short pad notation into states for both.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using TwoRooms.Desktop.Input;
using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The gamepad from injected states, step by step (no device here): which presses the game gets. A
/// pad counts its presses from the step it is first seen connected, so each case starts with one at rest.
/// </summary>
public sealed class GamePadTests
{
    private const int Pads = 4;

    // Each step: what every pad reads, "-" for one not connected; buttons by letter (A, B, S start, L/R shoulders,
    // u/d/l/r the d-pad), or a stick push "x,y". Each expected step: the presses the game is given.
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { "a held button is one press", ["_ - - -", "A - - -", "A - - -", "A - - -", "- - - -"], ["", "A", "", "", ""] },
        { "released and pressed again is two", ["_ - - -", "A - - -", "_ - - -", "A - - -"], ["", "A", "", "A"] },
        { "the d-pad and the shoulders", ["_ - - -", "u - - -", "ul - - -", "R - - -", "LS - - -"], ["", "Up", "Left", "RightShoulder", "Start,LeftShoulder"] },
        { "the stick past the line, resting near it, past it again", ["_ - - -", "0.7,0 - - -", "0.45,0 - - -", "0.7,0 - - -", "0.2,0 - - -", "0,-0.9 - - -"], ["", "Right", "", "", "", "Down"] },
        { "a pad plugged in holding a button has not pressed it", ["- - - -", "A - - -", "A - - -", "_ - - -", "A - - -"], ["", "", "", "", "A"] },
        { "the first connected is used", ["- _ _ -", "- _ A -", "- A A -", "- _ _ A"], ["", "", "A", ""] },
        { "unplugged mid-press, back with the button still held", ["_ - - -", "A - - -", "- - - -", "A - - -", "_ - - -", "A - - -"], ["", "A", "", "", "", "A"] },
        { "unplugged, another pad takes over, its held button not pressed", ["_ A - -", "- A - -", "- A - -", "- _ - -", "- A - -"], ["", "", "", "", "A"] },
    };

    /// <summary>
    /// In the stick case 0.7 gives Right, but 0.45 and then 0.7 again give nothing: easing back
    /// that little does not end the push. After 0.2 a new push counts, so 0,-0.9 gives Down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_gets_each_press_once(string what, string[] steps, string[] expected)
    {
        var states = new GamePadState[Pads];
        // The sampler reads through the lambda, so overwriting the array's entries in each step is
        // enough to change what it sees.
        var sampler = new GamePadSampler(i => states[i], Pads);
        var input = new InputState();
        var got = new List<string>();
        foreach (var step in steps)
        {
            var pads = step.Split(' ');
            for (var i = 0; i < Pads; i++)
            {
                states[i] = Read(pads[i]);
            }

            input.Set(default, false, false);
            sampler.Sample(input);
            // Sorting makes the text independent of the order in which the buttons were collected;
            // expected values must follow the enum's order, as in "Start,LeftShoulder" for the
            // step "LS".
            got.Add(string.Join(',', input.PadButtonsDown.Order()));
        }

        Assert.True(expected.SequenceEqual(got), $"{what}: got {string.Join(" | ", got)}");
    }

    [Fact]
    public void The_menu_opens_by_Start_and_a_pad_unplugged_and_back_with_Start_held_does_not_close_it()
    {
        var host = HeadlessHost.ForContent(HostRun.ContentFolder, GameContent.Catalog(), ads: new AdSettings { Fill = AdFill.None });
        host.LoadScene("MenuTestRoom").Step(30);
        var state = GamePadState.Default;
        // Pad 0 alone follows the captured variable, which Step replaces; the others read as
        // unplugged.
        var sampler = new GamePadSampler(i => i == 0 ? state : GamePadState.Default, Pads);
        var focus = new FocusCursor();
        // The order matters: the sampler puts the presses into the input, the focus acts on them,
        // and then the room runs one frame.
        void Step(GamePadState now)
        {
            state = now;
            host.Runtime.Input.Set(host.Runtime.Input.PointerPosition, false, false);
            sampler.Sample(host.Runtime.Input);
            focus.Apply(host.Runtime);
            host.Runtime.Step(HeadlessHost.FrameSeconds);
        }

        Step(Read("_"));
        Step(Read("S"));
        Assert.NotNull(host.Runtime.Find("Tab"));
        Step(GamePadState.Default); // unplugged mid-press
        // Start is already down when the pad returns, so this must not count as a press; the menu
        // found open below proves it.
        Step(Read("S"));
        Step(Read("_"));
        Assert.NotNull(host.Runtime.Find("Tab"));

        // The step at rest before this one makes Start a new press, which closes the menu.
        Step(Read("S"));
        Assert.Null(host.Runtime.Find("Tab"));
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static GamePadState Read(string pad)
    {
        // The default state reports itself as not connected, whereas one built by the constructor
        // is connected even with no button down; that is the difference between "-" and "_".
        if (pad == "-")
        {
            return GamePadState.Default;
        }

        if (pad.Contains(','))
        {
            var xy = pad.Split(',').Select(float.Parse).ToArray();
            return new GamePadState(new Vector2(xy[0], xy[1]), Vector2.Zero, 0, 0, Array.Empty<Buttons>());
        }

        // Each letter is one button, so "ul" holds two. A letter not listed falls through to the
        // right of the d-pad, as "r" does.
        var buttons = pad.Where(c => c != '_').Select(c => c switch
        {
            'A' => Buttons.A,
            'B' => Buttons.B,
            'S' => Buttons.Start,
            'L' => Buttons.LeftShoulder,
            'R' => Buttons.RightShoulder,
            'u' => Buttons.DPadUp,
            'd' => Buttons.DPadDown,
            'l' => Buttons.DPadLeft,
            _ => Buttons.DPadRight,
        }).ToArray();
        return new GamePadState(Vector2.Zero, Vector2.Zero, 0, 0, buttons);
    }
}
