/*
 * Tests when colour and character cells count as solved, and what a group already stored as solved
 * displays. PuzzleRoom.Load leaves the first frame to the test, so authored cells can be changed
 * before Step starts them. Later checks read single cells or ask the group's manager by tag.
 */
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;

namespace TwoRooms.Game.Tests.Puzzles;

public class ColorAndCharPuzzleTests
{
    /// <summary>
    /// At 8 bits 0.999 becomes 254.7 and rounds to 255, a match, while 0.99 gives 252 and 0.01
    /// gives 3, which differ from 255 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, true)]
    [InlineData(0.999f, 0f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, 0.5f, true)]
    [InlineData(0.99f, 0f, 0f, 1f, false)]
    [InlineData(1f, 0.01f, 0f, 1f, false)]
    public void Colours_match_at_8_bits_per_channel_whatever_their_alpha(float r, float g, float b, float a, bool matches) =>
        Assert.Equal(matches, PuzzleColor.Matches(new Color(r, g, b, a), new Color(1, 0, 0)));

    [Fact]
    public void Colour_cells_whose_first_colour_is_their_answer_are_solved_in_the_first_frame()
    {
        var host = PuzzleRoom.Load();
        // The halved alpha also shows that the group check ignores it.
        host.Authored<PuzzleColor>("Paint").ForEach(c => c.colors[0] = c.answer with { A = 0.5f });

        Assert.True(host.Step().Colors().GetClearDic("Paint"));
    }

    [Fact]
    public void A_stored_colour_group_shows_its_answers_alpha_included_even_outside_the_list()
    {
        using var folder = new StoreFolder();
        var host = PuzzleRoom.Load(folder.WithKeys(("Paint", 1)));
        var cells = host.Authored<PuzzleColor>("Paint");
        // This colour is not in the cell's list, so it can only come from the answer itself.
        cells[1].answer = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        host.Step();

        Assert.Equal([new Color(0, 1, 0), new Color(0.2f, 0.4f, 0.6f, 0.5f)], cells.Select(c => c.spriteRenderer!.Color));
        Assert.True(host.Colors().GetClearDic("Paint"));
    }

    /// <summary>
    /// From A, one tap gives B, two give C, and four go round past A to B again. The lower-case
    /// answer shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("B", 1, true)]
    [InlineData("B", 2, false)]
    [InlineData("B", 4, true)]
    [InlineData("b", 1, false)]
    public void A_character_cell_matches_its_answer_exactly(string answer, int taps, bool clear)
    {
        var host = PuzzleRoom.Load();
        var cell = host.Authored<PuzzleChar>("Word")[0];
        cell.strings = ["A", "B", "C"];
        cell.answer = answer;
        host.Step().TapAll(["Element1_3"]);

        host.TapCell(cell, taps);

        Assert.Equal(clear, cell.GetIsClear());
    }

    [Fact]
    public void A_stored_character_group_shows_its_answers_even_outside_the_list()
    {
        using var folder = new StoreFolder();
        var host = PuzzleRoom.Load(folder.WithKeys(("Word", 1)));
        var cells = host.Authored<PuzzleChar>("Word");
        cells[2].answer = "あ";

        host.Step();

        Assert.Equal(["C", "A", "あ"], cells.Select(c => c.text!.Text));
        Assert.True(host.Chars().GetClearDic("Word"));
    }
}
