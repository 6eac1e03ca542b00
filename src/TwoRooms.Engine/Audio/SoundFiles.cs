using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Audio;

/// <summary>WAV files under a sound folder, named by clip path like pictures are ("SE/SE1").</summary>
public static class SoundFiles
{
    public static string FileOf(string soundFolder, string path) =>
        ResourcePath.ToFile(soundFolder, ResourcePath.Split(path), ".wav");

    /// <summary>A clip for <paramref name="path"/> when its file exists, else none.</summary>
    public static AudioClip? Find(string soundFolder, string path) =>
        File.Exists(FileOf(soundFolder, path)) ? new AudioClip(path) : null;
}
