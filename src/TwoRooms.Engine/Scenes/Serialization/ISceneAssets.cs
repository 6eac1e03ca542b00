using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>Pictures and clips that scene fields name by path; null when there is none.</summary>
internal interface ISceneAssets
{
    Picture? Picture(string path);

    AudioClip? Clip(string path);
}

/// <summary>A scene being loaded into a runtime takes its pictures and clips from that runtime.</summary>
internal sealed class RuntimeAssets(Runtime runtime) : ISceneAssets
{
    public Picture? Picture(string path) => runtime.Resources.Load(path);

    public AudioClip? Clip(string path) => runtime.Audio.LoadClip(path);
}
