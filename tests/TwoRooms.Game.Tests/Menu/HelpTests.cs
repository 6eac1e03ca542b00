/*
 * Drives the menu test room headless to check the player aids: tap area outlines, the hand cursor
 * and the colour symbols. Each test opens the room, taps or holds keys for some frames, then asks
 * TapAreas or reads the symbol objects in the scene. Settings are read and changed through a
 * PlayerSettings built over the running host's own settings, so the tests and the menu work on the
 * same values.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Input;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Tests.Menu;

public class HelpTests
{
    [Fact]
    public void The_outlines_show_the_views_tap_areas_but_not_the_arrows_bar_or_menu()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        Assert.False(TapAreas.Wanted(host.Runtime));
        host.HoldKeys(1, Key.Space);
        Assert.True(TapAreas.Wanted(host.Runtime));
        // Names are sorted and not made distinct, so Lamps appears once for each of its two areas.
        Assert.Equal(["Element1_1", "Lamps", "Lamps"], Outlined(host));

        host.TapObject("Element1_1").Step();
        Assert.Equal(["Element1_1_1"], Outlined(host));

        // Behind the blocker nothing reacts, so nothing is outlined.
        host.TapObject("MenuTab").Step();
        Assert.Empty(Outlined(host));
    }

    [Fact]
    public void The_eye_button_keeps_the_outlines_on_until_it_is_tapped_again()
    {
        var host = MenuRoom.Open().TapObject("MenuTab").Step();
        Assert.Equal("◉ TAP AREAS:OFF", host.Get<UiText>("TapAreaButton").Text);
        host.Audio.Clear();

        host.TapObject("TapAreaButton").Step();
        Assert.Equal("◉ TAP AREAS:ON", host.Get<UiText>("TapAreaButton").Text);
        // Ten more frames with no key and no tap show that the switch holds by itself, unlike the
        // Space key in the first test.
        Assert.True(TapAreas.Wanted(host.Step(10).Runtime));
        host.TapObject("TapAreaButton").Step();
        Assert.False(TapAreas.Wanted(host.Runtime));
        Assert.Equal(["SE4", "SE4"], host.EffectsHeard());
    }

    [Fact]
    public void The_hand_cursor_shows_over_what_reacts_and_is_a_setting_on_by_default()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        Assert.True(new PlayerSettings(host.Runtime.Settings).HandCursor);
        Assert.True(PointerOver(host, host.ScreenPointOf("Element1_1")));
        Assert.True(PointerOver(host, host.PanelOverElement1_1()));
        Assert.True(PointerOver(host, host.ScreenPointOf("arrow")));
        Assert.True(PointerOver(host, host.ScreenPointOf("MenuTab")));
        Assert.False(PointerOver(host, new(540, 1000)));

        host.TapObject("MenuTab").Step();
        // This same point reacted above while the menu was closed; now the panel lies over it.
        Assert.False(PointerOver(host, host.PanelOverElement1_1()));
        host.TapObject("HandCursorText").Step();
        Assert.Equal("HAND CURSOR:OFF", host.Get<UiText>("HandCursorText").Text);
        Assert.False(new PlayerSettings(host.Runtime.Settings).HandCursor);
    }

    [Fact]
    public void Colour_symbols_follow_the_colour_each_cell_shows_and_go_when_switched_off()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        Assert.Empty(Symbols(host));

        host.TapObject("MenuTab").Step().TapObject("ColourSymbolsText").Step().TapObject("BackTab").Step();
        // Both cells start on colour 0. Each tap below moves only the right one on, giving 1 and
        // then 2.
        Assert.Equal([0, 0], Symbols(host));

        var right = host.Runtime.FindAllWithTag("PuzzleColor")[1];
        host.Tap(host.ScreenPointOf(right)).Step();
        Assert.Equal([0, 1], Symbols(host));
        host.Tap(host.ScreenPointOf(right)).Step();
        Assert.Equal([0, 2], Symbols(host));

        // Written straight to the settings without a tap, so the symbols must notice the change in
        // the next frame.
        new PlayerSettings(host.Runtime.Settings).ColourSymbols = false;
        host.Step();
        Assert.Empty(Symbols(host));
    }

    [Fact]
    public void Every_colour_of_a_list_gets_a_shape_of_its_own()
    {
        // Joining the bars into text makes shapes compare by content instead of by reference.
        var shapes = Enumerable.Range(0, ColourSymbolShapes.Count)
            .Select(i => string.Join(';', ColourSymbolShapes.For(i)))
            .ToArray();
        Assert.Equal(shapes.Length, shapes.Distinct().Count());
    }

    private static string[] Outlined(TwoRooms.Engine.Hosting.HeadlessHost host) =>
        TapAreas.InRoom(host.Runtime).Select(a => a.Owner.Name).Order(StringComparer.Ordinal).ToArray();

    private static bool PointerOver(TwoRooms.Engine.Hosting.HeadlessHost host, System.Numerics.Vector2 point)
    {
        // Only the pointer is moved, with no button down and no frame run, so the answer comes
        // from the position alone.
        host.Runtime.Input.Set(point, false, false);
        return TapAreas.ReactsAtPointer(host.Runtime);
    }

    /// <summary>The shape each object of the tag (colour cells unless said) carries, read back from its drawn bars, in scene order.</summary>
    internal static int[] Symbols(TwoRooms.Engine.Hosting.HeadlessHost host, string tag = "PuzzleColor") =>
        host.Runtime.FindAllWithTag(tag)
            .Select(bearer => bearer.Children.FirstOrDefault(c => c.Name == ColourSymbols.SymbolName && c.ActiveInHierarchy))
            .Where(symbol => symbol is not null)
            .Select(symbol => ShapeOf(symbol!))
            .ToArray();

    private static int ShapeOf(TwoRooms.Engine.Scenes.GameObject symbol)
    {
        // Rebuilds each bar from its position, size and rotation, in child order, so the text can
        // equal that of the shape it was drawn from. A changed bar order or a rounded number would
        // break the match.
        var bars = string.Join(';', symbol.Children.Where(c => c.Name == "Bar")
            .Select(b => new SymbolBar(new(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y), b.GetComponent<SpriteRenderer>()!.Size, b.Transform.LocalRotation)));
        // Single throws when no shape or more than one matches, so this relies on the shapes being
        // distinct.
        return Enumerable.Range(0, ColourSymbolShapes.Count).Single(i => string.Join(';', ColourSymbolShapes.For(i)) == bars);
    }
}
