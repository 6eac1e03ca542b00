using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Audio;

/// <summary>
/// Sound files under a sound folder, named by clip path like pictures are ("SE/SE1"): an Opus loop
/// (<see cref="OpusLoop"/>, the music) where there is one, else a WAV file.
/// </summary>
public static class SoundFiles
{
    public static string FileOf(string soundFolder, string path)
    {
        var segments = ResourcePath.Split(path);
        var loop = ResourcePath.ToFile(soundFolder, segments, OpusLoop.Extension);
        return File.Exists(loop) ? loop : ResourcePath.ToFile(soundFolder, segments, ".wav");
    }

    /// <summary>A clip for <paramref name="path"/> when its file exists, else none.</summary>
    public static AudioClip? Find(string soundFolder, string path) =>
        File.Exists(FileOf(soundFolder, path)) ? new AudioClip(path) : null;
}
