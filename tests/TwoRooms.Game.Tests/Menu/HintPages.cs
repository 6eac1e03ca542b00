/*
 * Serves hint pages made up by the test and passes other picture requests to the built folder, so
 * page counts don't depend on the real content.
 */
using TwoRooms.Engine.Resources;

namespace TwoRooms.Game.Tests.Menu;

/// <summary>The built pictures, with the "Hint" folder holding exactly the pages a test names.</summary>
internal sealed class HintPages(params string[] pages) : IPictureSource
{
    private readonly FolderPictureSource built = new(TestRoom.PictureFolder);

    /// <summary>
    /// A hint page that is not named gives null and never falls back to the built folder.
    /// </summary>
    public Picture? Load(string path, IReadOnlyList<string> segments) =>
        IsHint(segments) ? (pages.Contains(segments[1]) ? new Picture(path, 1080, 1920) : null) : built.Load(path, segments);

    public void Release(Picture picture) => built.Release(picture);

    public IEnumerable<string> List(IReadOnlyList<string> folderSegments) =>
        folderSegments is ["Hint"] ? pages : built.List(folderSegments);

    private static bool IsHint(IReadOnlyList<string> segments) => segments is ["Hint", _];
}
