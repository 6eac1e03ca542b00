using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Desktop;

/// <summary>The game's content as the build lays it out beside the program, and the components its scenes name.</summary>
public static class GameContent
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Pictures => Path.Combine(Root, "pictures");

    public static string Sounds => Path.Combine(Root, "sounds");

    public static ComponentCatalog Catalog() => new ComponentCatalog().Register(typeof(ResourcesFilePath).Assembly);
}
