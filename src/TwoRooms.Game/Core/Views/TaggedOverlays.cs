using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// What the item and gimmick managers do alike when the room starts: collect the component of every
/// active object with their tag, in scene order, and give each its own overlay under the manager,
/// keyed by the object's name tag.
/// </summary>
public static class TaggedOverlays
{
    public static void Register<T, TScreen>(
        Component manager,
        string tag,
        List<T> into,
        Func<T, string> nameTagOf,
        GameObject screenTemplate,
        float depth,
        Dictionary<string, TScreen> screens)
        where T : Component
        where TScreen : OverlayScreen
    {
        foreach (var found in manager.Runtime.FindAllWithTag(tag))
        {
            into.Add(found.GetComponent<T>()!);
        }

        foreach (var owner in into)
        {
            var nameTag = nameTagOf(owner);
            var screen = OverlayScreen.Create<TScreen>(screenTemplate, manager.GameObject, depth);
            screen.MyInit(nameTag);
            screens.Add(nameTag, screen);
        }
    }
}
