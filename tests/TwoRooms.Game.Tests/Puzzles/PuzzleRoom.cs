using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;

namespace TwoRooms.Game.Tests.Puzzles;

/// <summary>The puzzle test room from the content folder, run headless, and what its cells show.</summary>
internal static class PuzzleRoom
{
    /// <summary>Loads the room; nothing has started, so a test may still change what the scene authored.</summary>
    public static HeadlessHost Load(PreferenceStore? store = null) => TestRoom.Load(store, scene: "PuzzleRoom");

    /// <summary>Loads the room and runs its first frame: the managers have formed their groups, Home1 is shown.</summary>
    public static HeadlessHost Open(PreferenceStore? store = null) => Load(store).Step();

    public static PuzzleValueManager Values(this HeadlessHost host) => host.Get<PuzzleValueManager>("PuzzleValueManager");

    public static PuzzleSpriteManager Sprites(this HeadlessHost host) => host.Get<PuzzleSpriteManager>("PuzzleSpriteManager");

    public static PuzzleColorManager Colors(this HeadlessHost host) => host.Get<PuzzleColorManager>("PuzzleColorManager");

    public static PuzzleCharManager Chars(this HeadlessHost host) => host.Get<PuzzleCharManager>("PuzzleCharManager");

    /// <summary>The cells of a group as the scene file writes them, before any manager has ordered them.</summary>
    public static List<T> Authored<T>(this HeadlessHost host, string group) where T : Component =>
        [.. host.Runtime.SceneRoots.SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.Name == group)
            .Select(o => o.GetComponent<T>())
            .OfType<T>()];

    /// <summary>Taps a cell through the camera and the raycast, <paramref name="times"/> times, a frame after each.</summary>
    public static HeadlessHost TapCell(this HeadlessHost host, Component cell, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            host.TapOn(cell.GameObject);
        }

        return host;
    }

    /// <summary>The one frame in which the press on a cell begins; no frame follows.</summary>
    public static HeadlessHost Press(this HeadlessHost host, Component cell)
    {
        var collider = cell.GetComponent<BoxCollider2D>()!;
        var centre = cell.Transform.WorldMatrix.Apply(new Vector3(collider.Offset, 0));
        return host.Tap(host.Runtime.MainCamera!.WorldToScreen(centre));
    }

    public static string Shown(this PuzzleValue cell) => cell.text!.Text;

    public static string? Shown(this PuzzleSprite cell) => PictureNames.NameOf(cell.spriteRenderer!.Sprite);

    public static string[] Errors(this HeadlessHost host) =>
        [.. host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)];

    /// <summary>A store file that already holds the given keys, as an earlier run left it.</summary>
    public static PreferenceStore WithKeys(this StoreFolder folder, params (string Key, int Value)[] keys)
    {
        var store = folder.Open();
        foreach (var (key, value) in keys)
        {
            store.SetInt(key, value);
        }

        store.Save();
        return folder.Open();
    }
}
