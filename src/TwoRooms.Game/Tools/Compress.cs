using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// A compression trial for one picture file: writes it as PNG at every zlib level, 0 to 9, as
/// "0_out.png" to "9_out.png" in the working folder, through the host's image encoder.
/// </summary>
public sealed class Compress : Component
{
    public string path = "";

    protected override void Start()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        var folder = Runtime.Application.WorkingFolder;
        using (var picture = Runtime.Images.Load(Path.Combine(folder, path)))
        {
            for (var level = 0; level <= 9; level++)
            {
                picture.SavePng(Path.Combine(folder, level + "_out.png"), level);
            }
        }

        Runtime.Log.Info("Done");
    }
}
