using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Takes the "-min" that a picture minifier leaves in file names out again, for the files directly
/// inside one folder (relative paths start at the working folder), in ordinal order of their paths.
/// </summary>
public sealed class RenameFile : Component
{
    private const string Suffix = "-min";

    public string path = "";

    protected override void Start()
    {
        if (!DeveloperTools.On(Runtime))
        {
            return;
        }

        var files = Directory.GetFiles(Path.Combine(Runtime.Application.WorkingFolder, path));
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (file.Contains(Suffix, StringComparison.Ordinal))
            {
                File.Move(file, file.Replace(Suffix, "", StringComparison.Ordinal));
                Runtime.Log.Info("Replace");
            }
        }

        Runtime.Log.Info("Done");
    }
}
