/*
 * Drives taps through the headless test room and checks what the player would see and hear: the
 * current view, the sound effects and the object the raycast recorded. Each test opens its own
 * room, so no state passes between them. A tap runs its frame itself, and a further Step shows
 * what is left one frame later.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;

namespace TwoRooms.Game.Tests;

public class TapTests
{
    [Fact]
    public void A_press_held_down_turns_the_ring_once()
    {
        var host = TestRoom.Open();
        host.Audio.Clear();
        var arrow = host.ScreenPointOf("arrowNext");

        // Five held frames and three more follow the press; a press counted again would turn past
        // Home2 or add sounds.
        host.Tap(arrow).Hold(arrow, frames: 5).Step(3);

        Assert.Equal("Home2", host.CurrentView());
        Assert.Equal(["SE1", "SE2"], host.EffectsHeard());
    }

    [Theory]
    [InlineData(false)] // as the scene lists them: the raycast, then the dispatcher
    [InlineData(true)]  // the dispatcher first
    public void A_tap_is_handled_in_its_own_frame_whatever_the_component_order(bool dispatcherFirst)
    {
        var host = TestRoom.Open();
        if (dispatcherFirst)
        {
            host.Find("MyRaycast").SetActive(false);
            var taps = new GameObject("Taps");
            taps.AddComponent(new InterfaceManager());
            taps.AddComponent(new MyRaycast2D());
            host.Runtime.Add(taps);
            // Gives the added pair a frame to start before the tap.
            host.Step();
        }

        // No Step follows, so a tap handled one frame late would still show Home1.
        host.TapObject("arrowNext");

        Assert.Equal("Home2", host.CurrentView());
    }

    [Theory]
    [InlineData(true, "Element1_1")]   // the modal blocker over everything
    [InlineData(false, "Poster")]      // a plain tap area lying over a hotspot's corner
    public void A_tap_on_a_collider_without_a_handler_is_swallowed(bool blockerUp, string target)
    {
        var host = TestRoom.Open();
        host.Audio.Clear();
        var point = host.ScreenPointOf(target);
        host.Runtime.SceneRoots.Single(o => o.Name == "ColliderEnable").SetActive(blockerUp);

        host.Tap(point).Step();

        Assert.Equal("Home1", host.CurrentView());
        Assert.Empty(host.EffectsHeard());
        // Read a frame after the press: hit still names the collider that took the tap.
        Assert.Equal(blockerUp ? "ColliderEnable" : "Poster", host.Get<MyRaycast2D>("MyRaycast").hit.GameObject?.Name);
    }

    [Fact]
    public void The_tapped_object_is_recorded_for_the_press_frame_only()
    {
        var host = TestRoom.Open();
        var raycast = host.Get<MyRaycast2D>("MyRaycast");

        host.TapObject("Element1_1");
        Assert.Equal(("Element1_1", "element"), (raycast.GetClickedObjectName(), raycast.GetClickedObjectTag()));

        host.Step();
        Assert.Null(raycast.GetClickedObject());
        Assert.Equal(("", ""), (raycast.GetClickedObjectName(), raycast.GetClickedObjectTag()));
    }
}
