using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Story;

/// <summary>
/// The exit of room 2: tapped with the key focused, the room is solved and left for the ending
/// through the white and the interstitial. The ad on coming back from the background stops for the
/// rest of the scene. The key stays in the bar and nothing is stored: the ending is the reward.
/// </summary>
[NeedsObject(WhiteFade.WhiteName, typeof(SpriteRenderer))]
[NeedsObject("Main", typeof(Main2))]
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("InterstitialAd", typeof(Interstitial))]
[TakesFocused(ITEM.KEY_ITEM)]
public sealed class KeyCollider : Component, ObjectClickable
{
    public const string ObjectName = "KeyCollider";

    private const float FadeSeconds = 1f;

    public ItemSlot itemSlot = null!;
    public Main2 main = null!;
    public bool isClear;

    protected override void Start()
    {
        isClear = false;
        main = this.FindComponent<Main2>("Main");
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
    }

    public void Clicked()
    {
        if (itemSlot.GetNowForcus() != ITEM.KEY_ITEM)
        {
            return;
        }

        isClear = true;
        var white = WhiteFade.Find(this);
        var interstitial = this.FindComponent<Interstitial>("InterstitialAd");
        Runtime.Find("RecurrenceAdShow")?.SetActive(false);
        InterstitialExit.Leave(white, FadeSeconds, interstitial, main.SceneChange);
    }

    public bool GetIsClear() => isClear;
}
