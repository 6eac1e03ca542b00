using TwoRooms.Engine.Components;

namespace TwoRooms.Game.Tests;

public class ViewTests
{
    public static TheoryData<string[], string, string[]> Paths => new()
    {
        // The first wall: its close-ups, its item, and the plain tap area that nothing switches.
        { [], "Home1", ["Crowbar_HIGHPOLY0", "Element1_1", "Element1_2", "Poster"] },
        // Turning: the wall left behind goes quiet, the new one's close-ups and item answer.
        { ["arrowNext"], "Home2", ["Element2_3", "Element2_4", "Kugi0", "Poster"] },
        // Entering a close-up: it and its sibling hotspots go off, the untagged Poster stays,
        // its own close-ups and item come on (and the Lamp through its switch).
        { ["Element1_1"], "Element1_1", ["Crowbar_HIGHPOLY1", "Element1_1_1", "Element1_1_2", "Lamp", "Poster"] },
        // A sibling tagged "home" goes off like an element hotspot.
        { ["arrow", "Element3_1"], "Element3_1", ["Element3_1_1", "Element3_1_2", "Poster"] },
        // Returning to a close-up switches off the hotspots one level inside its own close-ups.
        { ["arrowNext", "Element2_3", "Element2_3_1"], "Element2_3_1", ["Element2_3_1_1", "Poster"] },
        { ["arrowNext", "Element2_3", "Element2_3_1", "arrow"], "Element2_3", ["Element2_3_1", "Element2_3_2", "Poster"] },
        // Returning to the wall: everything one level inside its children goes off, whatever it is.
        { ["Element1_1", "Element1_1_1", "arrowNext", "arrowNext"], "Home1", ["Crowbar_HIGHPOLY0", "Element1_1", "Element1_2", "Poster"] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Showing_a_view_switches_exactly_its_own_hotspots_on(string[] taps, string expectedView, string[] expectedTappable)
    {
        var host = TestRoom.Open();

        host.TapAll(taps);

        Assert.Equal(expectedView, host.CurrentView());
        Assert.Equal(expectedTappable.Order(StringComparer.Ordinal), host.TappableInViews());
    }

    [Theory]
    [InlineData(new string[0], 0f, 180f)]
    [InlineData(new[] { "Element1_1" }, 90f, 90f)]
    [InlineData(new[] { "Element1_1", "Element1_1_1" }, 90f, 90f)]
    [InlineData(new[] { "Element1_1", "Element1_1_1", "arrow" }, 90f, 90f)]
    [InlineData(new[] { "Element1_1", "Element1_1_1", "arrow", "arrowNext" }, 0f, 180f)]
    [InlineData(new[] { "arrowNext", "arrow", "Element1_2" }, 90f, 90f)]
    public void The_arrows_turn_a_quarter_between_walls_and_close_ups(string[] taps, float prevArrow, float nextArrow)
    {
        var host = TestRoom.Open();

        host.TapAll(taps);

        Assert.Equal(prevArrow, host.Find("arrow").Transform.LocalRotation);
        Assert.Equal(nextArrow, host.Find("arrowNext").Transform.LocalRotation);
    }

    [Fact]
    public void An_arrow_tapped_before_the_first_view_does_nothing()
    {
        var host = TestRoom.Load();
        host.Runtime.SceneRoots.Single(o => o.Name == "TestRoomStarter").SetActive(false);

        host.TapObject("arrow").Step();

        Assert.Equal("", host.CurrentView());
        Assert.Empty(host.EffectsHeard());
    }

    [Fact]
    public void In_a_close_up_both_arrows_go_back_to_the_parent_view_with_the_arrow_sound()
    {
        var host = TestRoom.Open().TapAll(["Element1_1"]);
        host.Audio.Clear();

        host.TapAll(["arrowNext"]);
        Assert.Equal("Home1", host.CurrentView());
        Assert.Equal(["SE1", "SE2"], host.EffectsHeard());
        host.TapAll(["Element1_1", "Element1_1_2", "arrow"]);
        Assert.Equal("Element1_1", host.CurrentView());
        Assert.Equal(0, host.Get<Core.Views.HomeManager>("HomeManager2D").homeCount);
    }

    public static TheoryData<string[], bool, bool> LampStates => new()
    {
        { [], false, false },
        { ["Element1_1"], true, true },
        // A sub-view of the target is another view.
        { ["Element1_1", "Element1_1_2"], false, false },
        { ["Element1_1", "Element1_1_2", "arrow"], true, true },
        { ["arrowNext"], false, false },
    };

    [Theory]
    [MemberData(nameof(LampStates))]
    public void An_object_switch_is_on_in_its_target_view_only(string[] taps, bool rendererOn, bool colliderOn)
    {
        var host = TestRoom.Open();

        host.TapAll(taps);

        var lamp = host.Runtime.SceneRoots.SelectMany(r => r.SelfAndDescendants()).Single(o => o.Name == "Lamp");
        Assert.Equal(rendererOn, lamp.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(colliderOn, lamp.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void An_object_switch_acts_only_when_the_view_changes()
    {
        var host = TestRoom.Open().TapAll(["Element1_1"]);
        var lamp = host.Find("Lamp").GetComponent<SpriteRenderer>()!;

        lamp.Enabled = false;
        host.Step(3);
        Assert.False(lamp.Enabled);

        host.TapAll(["Element1_1_1", "arrow"]);
        Assert.True(lamp.Enabled);
    }

    [Fact]
    public void An_object_switch_without_the_collider_flag_leaves_the_collider_alone()
    {
        var host = TestRoom.Open().TapAll(["arrowNext"]);
        var note = host.Runtime.SceneRoots.SelectMany(r => r.SelfAndDescendants()).Single(o => o.Name == "Note");
        var collider = note.GetComponent<BoxCollider2D>()!;
        collider.Enabled = true;

        host.TapAll(["Element2_3"]);
        Assert.True(note.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(collider.Enabled);

        host.TapAll(["Element2_3_1"]);
        Assert.False(note.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(collider.Enabled);
    }
}
