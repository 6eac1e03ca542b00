using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// The two steps the item and gimmick managers share when the room starts, each called where its
/// own registration order has it (so a repeated name tag fails at the step it reaches first): the
/// component of every active object with their tag, in scene order, and one object's overlay
/// under the manager, keyed by its name tag.
/// </summary>
public static class TaggedOverlays
{
    public static IEnumerable<T> Collect<T>(Component manager, string tag) where T : Component =>
        manager.Runtime.FindAllWithTag(tag).Select(found => found.GetComponent<T>()!);

    public static void AddOverlay<TScreen>(Component manager, GameObject screenTemplate, float depth, string nameTag, Dictionary<string, TScreen> screens)
        where TScreen : OverlayScreen
    {
        var screen = OverlayScreen.Create<TScreen>(screenTemplate, manager.GameObject, depth);
        screen.MyInit(nameTag);
        screens.Add(nameTag, screen);
    }
}
