/*
 * Checks mute, deactivation and one-shot sounds against the headless host's audio, which records
 * the voices now playing, the sounds started and those heard. The sources are fields placed in the
 * scene by the constructor, so tests control them directly.
 */
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class AudioTests
{
    private readonly AudioSource music = new() { Loop = true };
    private readonly AudioSource effects = new();
    private readonly HeadlessHost host;

    public AudioTests()
    {
        host = Host(Node("Music", music), Node("Effects", effects));
        // Clips come from the runtime's audio, so this has to wait until the host exists.
        music.Clip = host.Runtime.Audio.LoadClip("BGM/GAME");
    }

    [Fact]
    public void Muting_keeps_the_loop_running_silently_and_unmuting_brings_it_back()
    {
        music.Play();
        host.Step();
        music.Mute = true;
        host.Step();
        var voice = Assert.Single(host.Audio.Voices);
        Assert.True(voice.Muted);
        Assert.True(music.IsPlaying);

        music.Mute = false;
        // The same voice object and a single started sound prove that the loop went on and was not
        // restarted.
        Assert.Same(voice, Assert.Single(host.Audio.Voices));
        Assert.False(voice.Muted);
        Assert.Single(host.Audio.Played);

        music.GameObject.SetActive(false);
        Assert.Empty(host.Audio.Voices);
    }

    [Fact]
    public void One_shots_overlap_and_a_muted_one_is_not_heard()
    {
        var se = host.Runtime.Audio.LoadClip("SE/SE1")!;
        effects.PlayOneShot(se);
        effects.PlayOneShot(se);
        host.Step();
        effects.Mute = true;
        effects.PlayOneShot(host.Runtime.Audio.LoadClip("SE/SE2")!);

        // The step between the calls moves the number from 0 to 1, and the last flag marks the
        // muted sound.
        Assert.Equal(
            [new PlayedSound("SE1", "Effects", 0, false, false), new PlayedSound("SE1", "Effects", 0, false, false), new PlayedSound("SE2", "Effects", 1, false, true)],
            host.Audio.Played);
        Assert.Equal(["SE1", "SE1"], host.Audio.Heard);
    }
}
