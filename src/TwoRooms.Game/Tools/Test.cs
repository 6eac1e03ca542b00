using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Makes the resource folder of a view for its pictures, nested as the views are: an element
/// under its home and its ancestor elements. "Assets" in the returned path stands for the data
/// folder, which here is the content folder's pictures (as for <see cref="FileEx.FindPath(string)"/>).
/// Names are assumed to have one digit at every level. The game does not call it.
/// </summary>
public sealed class Test : Component
{
    private const string Root = "Assets/Resources/HomeManager/";
    private const string ElementPrefix = "Element";

    public string name = "";

    public bool HomeOrElement() => name.StartsWith('H');

    public string CreateDirectry()
    {
        var folder = Root + (HomeOrElement() ? name : ElementFolder());
        Runtime.Log.Info(folder);
        var picturesFolder = Path.Combine(Runtime.Application.ContentPath, "pictures");
        Directory.CreateDirectory(Path.Combine(picturesFolder, folder["Assets/".Length..]));
        return folder;
    }

    /// <summary>"Home" + the element's home digit, then each ancestor element and the element itself.</summary>
    private string ElementFolder()
    {
        // "Element3_2_1": one digit, then "_" and a digit for each level below the home.
        var levels = name.Length - ElementPrefix.Length;
        var folder = "Home" + name[ElementPrefix.Length];
        for (var level = 1; level <= (levels + 1) / 2 - 1; level++)
        {
            folder += "/" + name[..(ElementPrefix.Length + 1 + 2 * level)];
        }

        return folder;
    }
}
