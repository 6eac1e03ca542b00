using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// Keeps an object on in one view only: when the current view changes, its renderers and
/// collider (those the flags hand over) go on in <see cref="targetObjctName"/> and off anywhere
/// else. It acts on the change alone, so in between other code may switch the same parts freely.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
public sealed class ObjectSwitch : Component
{
    public string targetObjctName = "";
    public bool collider2DActive = true;
    public bool spriteRendererActive = true;
    public bool meshRendererActive = true;
    /// <summary>A second view name authored with each switch; the switching rule does not use it.</summary>
    public string othrTargetObjctName = "";
    public ScreenGraph screenGraph = null!;
    public BoxCollider2D? collider2D;
    public SpriteRenderer? spriteRenderer;
    public MeshRenderer? meshRenderer;
    public string prevName = "";

    protected override void Start()
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        collider2D = GetComponent<BoxCollider2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        meshRenderer = GetComponent<MeshRenderer>();
        prevName = "";
    }

    protected override void Update()
    {
        var viewName = screenGraph.GetNowObject()?.Name ?? "";
        if (viewName == prevName)
        {
            return;
        }

        var on = viewName == targetObjctName;
        if (spriteRenderer != null && spriteRendererActive)
        {
            spriteRenderer.Enabled = on;
        }

        if (collider2D != null && collider2DActive)
        {
            collider2D.Enabled = on;
        }

        if (meshRenderer != null && meshRendererActive)
        {
            meshRenderer.Enabled = on;
        }

        prevName = viewName;
    }
}
