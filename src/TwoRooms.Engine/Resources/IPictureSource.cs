namespace TwoRooms.Engine.Resources;

/// <summary>
/// Where pictures come from. Paths arrive split into folder segments and the picture's name,
/// without extension; the host turns them into textures, a headless source into sizes only.
/// </summary>
public interface IPictureSource
{
    /// <summary>
    /// The picture at <paramref name="segments"/>, or null when there is none; a file that is there
    /// but cannot be shown throws <see cref="UnreadableAssetException"/>.
    /// </summary>
    Picture? Load(string path, IReadOnlyList<string> segments);

    /// <summary>Frees what <see cref="Load"/> created (the texture).</summary>
    void Release(Picture picture);

    /// <summary>Names of the pictures directly in a folder, in any order.</summary>
    IEnumerable<string> List(IReadOnlyList<string> folderSegments);
}
