using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Lines;

/// <summary>One mark of a line: it answers a tap only while the crowbar is focused in the bar, and leaves its picture to its line.</summary>
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("SoundManager", typeof(SoundManager))]
public sealed class Marck : Component, ObjectClickable
{
    public Line? parentLine;
    public SpriteRenderer? spriteRenderer;
    public ItemSlot itemSlot = null!;
    public SoundManager soundManager = null!;

    protected override void Start()
    {
        parentLine = GameObject.Parent?.GetComponent<Line>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        soundManager = this.FindComponent<SoundManager>("SoundManager");
    }

    public void Clicked()
    {
        if (itemSlot.GetNowForcus() != ITEM.BARL_ITEM || parentLine == null)
        {
            return;
        }

        parentLine.Clicked(this);
        soundManager.PlaySE(SE.SE6);
    }

    /// <summary>Shows or hides the mark's picture; its tap area stays.</summary>
    public void Active(bool isActive)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = isActive;
        }
    }
}
