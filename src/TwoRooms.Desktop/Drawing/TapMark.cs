using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Ui;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// A small ring where a tap that reaches something that reacts landed, so a player can tell "not
/// like that" from "nothing here"; a tap on nothing leaves none. It shows while the press is held
/// and fades out over a quarter second once it ends. It lies in front of the room, its arrows and
/// the tap blocker (z -9) and behind the title's dialog (-9.3) and the UI canvas (-9.5), so the
/// bar, the menu and the hints cover it. The player's setting turns it off.
/// </summary>
public sealed class TapMark
{
    public const float FadeSeconds = 0.25f;

    /// <summary>World units: 36 and 6 pixels of the design surface.</summary>
    public const float Radius = 0.36f, Thickness = 0.06f;

    public const float Depth = -9.2f;

    private const int Sides = 24;

    private Vector2[]? ring;
    private bool held;
    private double releasedAt;

    /// <summary>A ring is drawn, held or fading (its fade counts frame time, so the window does not sleep meanwhile).</summary>
    public bool Showing => ring != null;

    /// <summary>Takes the press of this frame, before the game steps, so it sees what the tap reaches.</summary>
    public void Follow(Runtime runtime, bool adOnScreen)
    {
        var input = runtime.Input;
        if (input.PrimaryPressBegan && !adOnScreen && new PlayerSettings(runtime.Settings).TapMark &&
            TapAreas.ReactingPointAtPointer(runtime) is { } point)
        {
            ring = Ring(point);
            held = true;
        }

        if (held && !input.PrimaryHeld && !input.PrimaryPressBegan)
        {
            held = false;
            releasedAt = runtime.Time.TotalTime;
        }
    }

    public void Draw(Runtime runtime, HostLayers layers)
    {
        if (ring is null)
        {
            return;
        }

        var opacity = held ? 1f : 1f - (float)(runtime.Time.TotalTime - releasedAt) / FadeSeconds;
        if (opacity <= 0)
        {
            ring = null;
            return;
        }

        Outline.Stroke(ring, 0, Thickness, TapAreaOutlines.Colour with { A = opacity }, layers.LineAt(Depth));
    }

    /// <summary>The ring as a many-sided convex outline round <paramref name="centre"/>.</summary>
    private static Vector2[] Ring(Vector2 centre) =>
        [.. Enumerable.Range(0, Sides).Select(i => centre + (new Vector2(MathF.Cos(i * MathF.Tau / Sides), MathF.Sin(i * MathF.Tau / Sides)) * Radius))];
}
