using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// A farther view's picture of something the player changes in a close-up inside it (or in a
/// neighbour's close-up, for a view that sees that device at its edge), so that stepping back never
/// shows the old state. It is a direct child of the view whose picture it is
/// drawn over and shows only while that view is on screen; what it shows, if anything, its kind
/// reads each frame from the close-up's own state. Like an overlay it holds its picture only while
/// it shows it. It sits nearer than the gimmick overlays (a die's face drawn over the placed die),
/// behind the items.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsComponent(typeof(SpriteRenderer))]
public abstract class ViewEcho : Component
{
    private ScreenGraph? screenGraph;
    private SpriteRenderer? spriteRenderer;
    private string? shownPath;
    private Picture? shownPicture;

    protected override void Start()
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        spriteRenderer = this.GetRequiredComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var shown = screenGraph?.GetNowObject() == GameObject.Parent ? Shown() : null;
        Show(shown?.Path);
        if (shown is var (_, color))
        {
            spriteRenderer!.Color = color;
        }
    }

    protected override void OnDestroy() => Show(null);

    /// <summary>The path of the picture and its tint while the view is on screen; null while nothing is to be seen.</summary>
    protected abstract (string Path, Color Color)? Shown();

    private void Show(string? path)
    {
        if (path == shownPath)
        {
            return;
        }

        Runtime.Resources.Release(shownPicture);
        shownPicture = path == null ? null : Runtime.Resources.Load(path);
        shownPath = path;
        spriteRenderer!.Sprite = shownPicture;
        spriteRenderer.Enabled = shownPicture != null;
    }
}
