using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The offer's no: everything closes and the room is usable again.</summary>
[NeedsObject("ColliderEnable")]
public sealed class NoText : OfferAnswer
{
    public override void Clicked()
    {
        RestoreAndClosePanel();
        this.FindObject("ColliderEnable").SetActive(false);
        CloseOffer();
    }
}
