using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Items;

// Placeholder with only what the views call; the items work fills it in.
public sealed class ItemManager : Component
{
    public void ActiveAll(bool isActive)
    {
    }
}
