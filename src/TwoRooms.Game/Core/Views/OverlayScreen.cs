using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// A full-screen picture laid over the view for one item or gimmick object. It holds its
/// picture only while shown, so only the current view's overlays cost memory.
/// </summary>
[NeedsComponent(typeof(SpriteRenderer))]
public abstract class OverlayScreen : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public Picture? sprite;
    public string spriteName = "";

    /// <summary>A new overlay from <paramref name="template"/> at the origin and depth <paramref name="depth"/>, under <paramref name="parent"/>.</summary>
    public static T Create<T>(GameObject template, GameObject parent, float depth) where T : OverlayScreen
    {
        var overlay = parent.Runtime!.Instantiate(template, new Vector3(0, 0, depth));
        overlay.SetParent(parent, worldPositionStays: true);
        return overlay.GetComponent<T>() ?? throw new InvalidOperationException($"overlay template '{template.Name}' has no {typeof(T).Name}");
    }

    public void MyInit(string spriteName)
    {
        spriteRenderer = this.GetRequiredComponent<SpriteRenderer>();
        this.spriteName = spriteName;
    }

    public void SetEnable(bool enable)
    {
        if (enable == spriteRenderer.Enabled)
        {
            return;
        }

        if (enable)
        {
            OnShow();
            sprite = SpriteManager.Load(Runtime.Resources, spriteName);
            spriteRenderer.Sprite = sprite;
            spriteRenderer.Enabled = true;
            return;
        }

        spriteRenderer.Enabled = false;
        spriteRenderer.Sprite = null;
        if (sprite != null)
        {
            SpriteManager.UnLoad(Runtime.Resources, ref sprite);
        }
    }

    /// <summary>An overlay still shown when its scene is left lets go of its picture.</summary>
    protected override void OnDestroy() => SpriteManager.UnLoad(Runtime.Resources, ref sprite);

    /// <summary>Runs before the picture is loaded for showing.</summary>
    protected virtual void OnShow()
    {
    }
}
