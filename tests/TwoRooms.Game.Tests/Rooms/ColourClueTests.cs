using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Tests.Menu;
using TwoRooms.Game.Ui;
using TwoRooms.Walkthroughs;
using static TwoRooms.Walkthroughs.Move;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>With the colour symbols on, a colour clue carries the shape its dial shows once set to the clue's colour.</summary>
public class ColourClueTests
{
    [Fact]
    public void The_round_windows_panes_carry_the_shapes_of_the_plates_quarters_set_to_their_colours()
    {
        using var folder = new StoreFolder();
        var host = SymbolsOn(Rooms.NewGame(folder));
        var panes = HelpTests.Symbols(host, ColourClue.Tag);

        host.Play([Enter("Element1_2"), Enter("Element1_2_1")]);
        Assert.Empty(HelpTests.Symbols(host, ColourClue.Tag));

        // Three quarters set as the window shows them; the fourth stays white, so the plate stays shut.
        host.Play([Dial("Sara", 0, 2), Dial("Sara", 1, 1), Dial("Sara", 2, 4)]);
        Assert.Equal(4, panes.Distinct().Count());
        Assert.Equal(panes[..3], HelpTests.Symbols(host)[..3]);
    }

    [Fact]
    public void The_marbles_carry_the_shapes_of_the_blue_boxs_dials_set_to_their_colours()
    {
        using var folder = new StoreFolder();
        var steps = Room2Walkthrough.Steps;
        var boxOpen = Array.FindIndex(steps, m => m is { Kind: MoveKind.Shows, Target: "Element3_2_1_1" }) + 1;
        var atDials = Array.FindIndex(steps, m => m is { Kind: MoveKind.Enter, Target: "Element3_1_2" }) + 1;
        var host = SymbolsOn(Rooms.ThroughRoom1(folder)).Play(steps, to: boxOpen);
        var marbles = HelpTests.Symbols(host, ColourClue.Tag);

        host.Play(steps, boxOpen, atDials).Play([Dial("Key", 0, 1), Dial("Key", 1, 3), Dial("Key", 2, 2)]);
        Assert.Equal(4, marbles.Distinct().Count());
        Assert.Equal(marbles[..3], HelpTests.Symbols(host)[..3]);
    }

    private static HeadlessHost SymbolsOn(HeadlessHost host)
    {
        new PlayerSettings(host.Runtime.Settings).ColourSymbols = true;
        return host.Step();
    }
}
