/*
 * Plays the picture puzzles of the test room: cells with one answer, free-order groups, push
 * buttons and a disc locked by the scene. Most tests enter Element1_2, tap cells taken from the
 * sprite manager's groups, and read back the shown picture, the clear state and the effects. The
 * free-order theory loads the room unstarted so that it can write its own answers first.
 * ViewResetTests works in the ordinary test room instead, on a dial it builds and initialises
 * itself.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Puzzles.Sprites;

namespace TwoRooms.Game.Tests.Puzzles;

public class SpritePuzzleTests
{
    /// <summary>
    /// The dictionary is filled when the manager forms its groups, so the host must have run its
    /// first frame.
    /// </summary>
    private static List<PuzzleSprite> Group(HeadlessHost host, string name) => host.Sprites().puzzleSpritesDic[name];

    private static HeadlessHost AtThePictures(Engine.Persistence.PreferenceStore? store = null) =>
        PuzzleRoom.Open(store).TapAll(["Element1_2"]);

    /// <summary>
    /// The cell starts on A and cycles through three pictures with B as its answer: one tap gives
    /// B, two give C, and four go through B, C, A to B again. Clear is a state that comes and goes,
    /// since the rest of the group stays unsolved.
    /// </summary>
    [Theory]
    [InlineData(1, "B", true)]
    [InlineData(2, "C", false)]
    [InlineData(4, "B", true)]
    public void A_one_answer_cell_is_clear_while_it_shows_its_answer_picture(int taps, string shown, bool clear)
    {
        var host = AtThePictures();
        var cell = Group(host, "Faces")[0];
        host.Audio.Clear();

        host.TapCell(cell, taps);

        Assert.Equal((shown, clear), (cell.Shown(), cell.GetIsClear()));
        Assert.Equal(Enumerable.Repeat("SE4", taps), host.EffectsHeard());
    }

    /// <summary>
    /// Pictures are compared with their counts. Answers ABC against AAB fail although each shown
    /// picture is among the answers, and answers AAB against ABC fail although each answer is among
    /// the shown pictures.
    /// </summary>
    [Theory]
    [InlineData("ABC", "CAB", true)]
    [InlineData("ABC", "AAB", false)]
    [InlineData("AAB", "ABC", false)]
    [InlineData("AAB", "BAA", true)]
    public void A_free_order_group_is_right_when_its_pictures_are_its_answers_in_any_arrangement(string answers, string shown, bool solved)
    {
        var host = PuzzleRoom.Load();
        var cells = host.Authored<PuzzleSprite>("Shuffle");
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].answer = cells[i].sprites["ABC".IndexOf(answers[i])];
        }

        host.Step();
        // Set from the last cell back, so that no arrangement on the way is already a solution.
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            // With answers AAB and the target ABC, going from the front would pass through ABA,
            // which is a solution and would lock the group. From the back the cells go from AAA
            // through AAC to ABC.
            cells[i].SetValue("ABC".IndexOf(shown[i]));
        }

        host.Step();
        Assert.Equal(shown, string.Concat(cells.Select(c => c.Shown())));
        Assert.Equal(solved, host.Sprites().GetClearDic("Shuffle"));
    }

    /// <summary>
    /// The cells start as AAA and the answers are A, B and C in some order. The first tap gives ABA
    /// with two matches, the next ABB with two, the last ABC with three, which solves the group.
    /// </summary>
    [Fact]
    public void Each_tap_on_a_free_order_cell_logs_how_many_answers_its_group_matches()
    {
        var host = AtThePictures();
        var cells = Group(host, "Shuffle");
        var mark = host.LogTexts.Count();

        host.TapCell(cells[1]).TapCell(cells[2], 2);

        Assert.Equal(["2", "2", "3"], host.LogTexts.Skip(mark));
        Assert.True(host.Sprites().GetClearDic("Shuffle"));
    }

    /// <summary>
    /// The answer is the sequence 2, 0, 1, compared with the latest three taps. In 1, 2, 0, 1 the
    /// leading 1 drops out and the group is solved; 2, 0, 0, 1 ends in 0, 0, 1 and fails; 2, 0 is
    /// too short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 1 }, true)]
    [InlineData(new[] { 2, 0, 0, 1 }, false)]
    [InlineData(new[] { 2, 0 }, false)]
    public void Push_buttons_solve_when_the_last_taps_are_the_answer_sequence(int[] taps, bool solved)
    {
        var host = AtThePictures();
        var buttons = Group(host, "Buttons");
        var solvedAt = new List<bool>();

        foreach (var button in taps)
        {
            host.TapCell(buttons[button]);
            solvedAt.Add(host.Sprites().GetClearDic("Buttons"));
        }

        Assert.Equal(solved, solvedAt[^1]);
        // Earlier taps must not have solved the group, or the last result could be left over from
        // one of them.
        Assert.DoesNotContain(true, solvedAt[..^1]);
    }

    [Fact]
    public void A_button_springs_back_on_the_eleventh_frame_step_unless_its_tap_solved_the_group()
    {
        var host = AtThePictures();
        var buttons = Group(host, "Buttons");

        // Press runs just the frame in which the press begins, so the first reading belongs to
        // frame one. The ten steps below bring the readings to eleven: ten Pressed, then Rest.
        host.Press(buttons[2]);
        var pressed = new List<string?> { buttons[2].Shown() };
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            pressed.Add(buttons[2].Shown());
        }

        Assert.Equal([.. Enumerable.Repeat("Pressed", 10), "Rest"], pressed);

        // Button 2's tap still counts after it has sprung back, so 0 and 1 complete the answer 2,
        // 0, 1. Twenty frames are more than a button needs to spring back, which shows that the
        // lock keeps the last two down.
        host.TapCell(buttons[0]).TapCell(buttons[1]).Step(20);
        Assert.True(host.Sprites().GetClearDic("Buttons"));
        // Button 0 was still down too when the lock came; button 2 had sprung back long before.
        Assert.Equal(["Pressed", "Pressed", "Rest"], buttons.Select(b => b.Shown()));
    }

    [Fact]
    public void A_cell_locked_from_the_scene_ignores_taps_until_unlocked_and_rechecked()
    {
        var host = AtThePictures();
        var disc = Group(host, "Disc")[0];
        host.Audio.Clear();

        host.TapCell(disc, 2);
        Assert.Equal(("A", false), (disc.Shown(), disc.GetIsClear()));
        Assert.Empty(host.EffectsHeard());

        // Unlocking does not make the cell clear: it still shows A, and its answer is B.
        disc.SetRock(false);
        disc.ClearChack();
        Assert.False(disc.GetIsClear());

        // The swap counts at once for the check; the screen follows at the cell's next step.
        disc.OtheroChange();
        Assert.Equal("A", disc.Shown());
        disc.ClearChack();
        Assert.True(disc.GetIsClear());
        // Value 0 now stands for B, so setting it redraws the cell with the swapped picture.
        disc.SetValue(0);
        Assert.Equal("B", disc.Shown());
    }

    /// <summary>
    /// A free-order group has no single arrangement to restore, so Shuffle comes back as AAA. That
    /// is no solution by its pictures, yet the group reads as solved because the store says so.
    /// </summary>
    [Fact]
    public void Stored_groups_come_back_locked_one_answer_cells_on_their_answers_the_others_at_rest()
    {
        using var folder = new StoreFolder();
        var host = AtThePictures(folder.WithKeys(("Faces", 1), ("Shuffle", 1), ("Buttons", 1)));

        Assert.Equal(["B", "C"], Group(host, "Faces").Select(c => c.Shown()));
        Assert.Equal(["A", "A", "A"], Group(host, "Shuffle").Select(c => c.Shown()));
        Assert.Equal(["Rest", "Rest", "Rest"], Group(host, "Buttons").Select(c => c.Shown()));
        foreach (var name in new[] { "Faces", "Shuffle", "Buttons" })
        {
            Assert.True(host.Sprites().GetClearDic(name));
            Assert.All(Group(host, name), c => Assert.True(c.isRock));
        }
    }
}

/// <summary>
/// Two clicks take the dial from A to C, value 2. Leaving the view in resetName by the arrow brings
/// back 0, while going on into the view in othrResetName keeps 2. With an empty resetName, or the
/// name of a view that is not being left, the dial also stays at 2.
/// </summary>
public class ViewResetTests
{
    /// <summary>A free picture dial in the test room's Element1_2, stepped twice, then the views walked.</summary>
    [Theory]
    [InlineData("Element1_2", "", new[] { "arrow" }, 0)]
    [InlineData("Element1_2", "Element1_2_1", new[] { "Element1_2_1" }, 2)]
    [InlineData("Element1_2", "Element1_2_1", new[] { "arrow" }, 0)]
    [InlineData("Element1_1", "", new[] { "arrow" }, 2)]
    [InlineData("", "", new[] { "arrow" }, 2)]
    public void Leaving_the_reset_view_returns_the_dial_to_its_first_picture_unless_entering_the_other_one(string resetName, string othrResetName, string[] taps, int value)
    {
        var host = TestRoom.Open().TapAll(["Element1_2"]);
        var o = host.Find("Element1_2").AddChild(new Engine.Scenes.GameObject("Free"));
        o.AddComponent<Engine.Components.SpriteRenderer>();
        var dial = (PuzzleSpriteRandomOrder)o.AddComponent(new PuzzleSpriteRandomOrder { resetName = resetName, othrResetName = othrResetName });
        dial.sprites = [.. "ABC".Select(n => new Engine.Resources.Picture($"Puzzles/Test/{n}", 1, 1))];
        // The dial is added after the first frame and carries no tag, so the test initialises it
        // here.
        dial.MyInit(host.Get<Game.Sound.SoundManager>("SoundManager"));
        dial.Clicked();
        dial.Clicked();
        host.Step();

        host.TapAll(taps);

        Assert.Equal(value, dial.GetValue());
        Assert.Equal(value == 0 ? "A" : "C", PictureNames.NameOf(dial.GetNowSprite()));
    }
}
