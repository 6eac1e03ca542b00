using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Items;

/// <summary>The picture of one item object, shown over the view where the item lies.</summary>
public sealed class ItemScreen : OverlayScreen
{
}
