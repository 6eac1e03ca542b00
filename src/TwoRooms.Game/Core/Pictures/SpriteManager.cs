using TwoRooms.Engine.Resources;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Loads pictures by their name in the picture table and releases them again. The resource
/// store is the runtime's (there is no global one), so callers pass theirs.
/// </summary>
public static class SpriteManager
{
    /// <summary>The picture named <paramref name="spriteName"/>, or null when no file is behind its path.</summary>
    /// <exception cref="KeyNotFoundException">the name is not in the picture table (a content error)</exception>
    public static Picture? Load(ResourceStore resources, string spriteName) =>
        resources.Load(ResourcesFilePath.filePathDic[spriteName]);

    /// <summary>Frees the picture and clears the caller's reference; a later load reads it anew.</summary>
    public static void UnLoad(ResourceStore resources, ref Picture? sprite)
    {
        resources.Release(sprite);
        sprite = null;
    }
}
