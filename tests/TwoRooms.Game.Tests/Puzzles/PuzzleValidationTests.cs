/*
 * Writes a broken scene into a temporary content folder, runs the content validator over it with
 * the puzzle check, and compares the problems with an exact list. The scene text and the expected
 * list belong together: a line added to or removed from the scene shifts the line numbers of the
 * problems after it.
 */
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Puzzles;

namespace TwoRooms.Game.Tests.Puzzles;

public class PuzzleValidationTests
{
    // Each problem the managers would meet at run time, once, at the line that holds it. The
    // inactive Off is not found when the scene starts, so its empty list harms nobody.
    private const string Scene = """
        objects:
          - name: Dials
            children:
              - name: Lock
                tag: PuzzleValue
                components:
                  - type: PuzzleValue
                    min: 5
                    max: 3
              - name: Pair
                tag: PuzzleValue
                components:
                  - type: PuzzleValue
                    num: 1
              - name: Pair
                tag: PuzzleValue
                components:
                  - type: PuzzleValue
                    num: 1
              - name: Bare
                tag: PuzzleChar
          - name: Tray
            components:
              - type: RandomOrder
            children:
              - name: Shuffle
                tag: PuzzleSprite
                components:
                  - type: PuzzleSprite
                    orderState: RANDOM
              - name: Stone
          - name: Paint
            tag: PuzzleColor
            components:
              - type: PuzzleColor
          - name: Hidden
            active: false
            children:
              - name: Off
                tag: PuzzleChar
                components:
                  - type: PuzzleChar
          - name: Lines
            components:
              - type: LineManager
            children:
              - name: Loose
        """;

    [Fact]
    public void The_validator_reports_every_puzzle_the_game_could_not_play_with_file_line_and_path()
    {
        var root = Directory.CreateTempSubdirectory("tworooms-puzzles-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            File.WriteAllText(Path.Combine(root, "scenes", "Bad.yaml"), Scene);

            var report = new ContentValidator(root, TestRoom.Catalog(), checks: [new PuzzleCheck()]).Validate();

            Assert.Equal(
                [
                    "scenes/Bad.yaml:8: /Dials/Lock: PuzzleValue.min: min 5 is greater than max 3",
                    "scenes/Bad.yaml:14: /Dials/Pair: PuzzleValue.num: the group \"Pair\" has nums 1, 1; they must be 0 to 1, each once",
                    "scenes/Bad.yaml:26: /Tray/Shuffle: PuzzleSprite.sprites: no pictures to step through",
                    "scenes/Bad.yaml:31: /Tray/Stone: components: a child of the RandomOrder on \"Tray\" has no PuzzleSprite",
                    "scenes/Bad.yaml:32: /Paint: PuzzleColor.colors: no colours to step through",
                    "scenes/Bad.yaml:21: /Dials/Bare: tag: tagged \"PuzzleChar\" but has no PuzzleChar",
                    "scenes/Bad.yaml:47: /Lines/Loose: components: a child of the LineManager on \"Lines\" has no Line",
                ],
                // The scene's missing collaborators are another check's business.
                report.Problems.Where(p => !p.Message.StartsWith("needs ", StringComparison.Ordinal)).Select(p => p.ToString()).ToArray());
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
