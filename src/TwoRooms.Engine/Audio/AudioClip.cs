namespace TwoRooms.Engine.Audio;

/// <summary>A sound by resource path (a WAV file under the content folder's sounds). <see cref="Native"/> is the host's.</summary>
public sealed class AudioClip(string path, object? native = null)
{
    public string Path { get; } = path;

    public string Name { get; } = path.Split('/', '\\')[^1];

    public object? Native { get; } = native;

    public override string ToString() => Path;
}
