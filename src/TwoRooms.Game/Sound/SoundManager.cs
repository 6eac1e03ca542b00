using System.Numerics;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Sound;

/// <summary>
/// Music and effects for the whole run. Each scene's track plays on a fresh music player made
/// from the template (it ends with the scene); effects fire on this object's own source and
/// overlap. The two mute flags live only as long as the app runs.
/// </summary>
[KeptAcrossScenes]
[NeedsComponent(typeof(AudioSource))]
public sealed class SoundManager : Component
{
    // A slot stays empty when its sound file is missing; an empty slot plays nothing.
    public List<AudioClip?> BGM = [];
    public List<AudioClip?> SE = [];

    [Authored(typeof(AudioSource))]
    public GameObject? BGMPlayerTemplate;
    public GameObject? BGMPlayerObject;
    public AudioSource? BGMPlayerSource;
    public AudioSource audioSource = null!;
    public bool BGMMute;
    public bool SEMute;

    protected override void Start()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        audioSource = this.GetRequiredComponent<AudioSource>();
    }

    /// <summary>Starts a track on a new player. With the music switched off no player is made, so the scene stays silent.</summary>
    public void PlayBGM(BGM num)
    {
        if (BGMMute || !IsListed((int)num, BGM.Count))
        {
            return;
        }

        var template = BGMPlayerTemplate
            ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has no music player template");
        BGMPlayerObject = Runtime.Instantiate(template, Vector3.Zero, 0f);
        BGMPlayerSource = BGMPlayerObject.GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"the music player \"{BGMPlayerObject.Name}\" has no AudioSource");
        BGMPlayerSource.Loop = true;
        BGMPlayerSource.Clip = BGM[(int)num];
        BGMPlayerSource.Play();
    }

    public void StopBGM()
    {
        if (HasPlayer())
        {
            Runtime.Destroy(BGMPlayerObject);
        }
    }

    public void PlaySE(SE num)
    {
        if (SEMute || !IsListed((int)num, SE.Count) || SE[(int)num] is not { } clip)
        {
            return;
        }

        audioSource.PlayOneShot(clip);
    }

    /// <summary>A muted player keeps running silently, so switching back on resumes where it is.</summary>
    public void SetBGMMute(bool mute)
    {
        BGMMute = mute;
        if (HasPlayer() && BGMPlayerSource != null)
        {
            BGMPlayerSource.Mute = mute;
        }
    }

    public bool GetBGMMute() => BGMMute;

    public void SetSEMute(bool mute) => SEMute = mute;

    public bool GetSEMute() => SEMute;

    /// <summary>The player of this scene, unless stopped or gone with the scene that made it.</summary>
    private bool HasPlayer() => BGMPlayerObject is { IsDestroyed: false, IsDestroyPending: false };

    private static bool IsListed(int index, int count) => index >= 0 && index < count;
}
