using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// Owns the full-screen picture of the current view. Every view change comes through
/// <see cref="SetScreen"/>, which releases the old picture before loading the new one, so only
/// one view picture is ever held.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsComponent(typeof(SpriteRenderer))]
public sealed class ScreenGraph : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public GameObject? nowObject;
    public Picture? prevSprite;
    public SoundManager soundManager = null!;

    /// <summary>Called by the room director before the item, gimmick and home managers.</summary>
    public void MyInit()
    {
        spriteRenderer = this.GetRequiredComponent<SpriteRenderer>();
        soundManager = this.FindComponent<SoundManager>("SoundManager");
    }

    public void SetScreen(GameObject nowObject)
    {
        soundManager.PlaySE(SE.SE2);
        if (prevSprite != null)
        {
            SpriteManager.UnLoad(Runtime.Resources, ref prevSprite);
        }

        var sprite = SpriteManager.Load(Runtime.Resources, nowObject.Name);
        spriteRenderer.Sprite = sprite;
        prevSprite = sprite;
        this.nowObject = nowObject;
    }

    public GameObject? GetNowObject() => nowObject;

    /// <summary>Leaving the scene lets go of the view picture too.</summary>
    protected override void OnDestroy() => SpriteManager.UnLoad(Runtime.Resources, ref prevSprite);
}
