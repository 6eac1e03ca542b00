/*
 * Checks SoundManager by what reaches the recording audio backend. Voices shows what is sounding
 * now, while Played keeps the starts, so a restarted track can be told from one that was only
 * muted.
 */
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Music_switched_off_and_on_keeps_playing_the_same_voice()
    {
        var host = TestRoom.Open();
        var sound = host.Get<SoundManager>("SoundManager");
        var voice = Assert.Single(host.Audio.Voices);
        Assert.Equal(("GAME", false), (voice.Clip, voice.Muted));

        sound.SetBGMMute(true);
        host.Step(30);
        Assert.True(voice.Muted);
        Assert.False(voice.Stopped);

        sound.SetBGMMute(false);
        host.Step();
        Assert.Same(voice, Assert.Single(host.Audio.Voices));
        Assert.False(voice.Muted);
        // One looping start in the whole history: unmuting did not begin the track again.
        Assert.Single(host.Audio.Played, p => p.Looping);
    }

    [Fact]
    public void A_scene_started_with_the_music_off_stays_silent_and_the_next_one_plays()
    {
        var host = TestRoom.Open();
        var sound = host.Get<SoundManager>("SoundManager");
        sound.SetBGMMute(true);

        host.Runtime.LoadScene("TestRoom");
        host.Step(2);
        Assert.Empty(host.Audio.Voices);
        // The scene began without a voice, so there is nothing to unmute; music returns only with
        // the next scene load.
        sound.SetBGMMute(false);
        host.Step();
        Assert.Empty(host.Audio.Voices);

        host.Runtime.LoadScene("TestRoom");
        host.Step(2);
        Assert.Equal("GAME", Assert.Single(host.Audio.Voices).Clip);
    }

    /// <summary>
    /// With 5 effects left, SE4 is the last one heard and SE5 is already past the end. A value
    /// below zero is silent as well.
    /// </summary>
    [Theory]
    [InlineData(12, SE.SE11, "SE11")]
    [InlineData(12, (SE)12, null)]
    [InlineData(5, SE.SE4, "SE4")]
    [InlineData(5, SE.SE5, null)]
    [InlineData(12, (SE)(-1), null)]
    public void An_effect_past_the_authored_list_plays_nothing(int authored, SE effect, string? heard)
    {
        var host = TestRoom.Open();
        var sound = host.Get<SoundManager>("SoundManager");
        sound.SE.RemoveRange(authored, sound.SE.Count - authored);
        host.Audio.Clear();

        sound.PlaySE(effect);

        Assert.Equal(heard == null ? [] : [heard], host.EffectsHeard());
    }

    [Fact]
    public void Stopping_ends_the_track_and_a_track_past_the_list_starts_none()
    {
        var host = TestRoom.Open();
        var sound = host.Get<SoundManager>("SoundManager");

        sound.StopBGM();
        host.Step();
        // Stops again with no track playing, which must do no harm; the same goes for muting
        // below.
        sound.StopBGM();
        sound.PlayBGM((BGM)3);
        sound.SetBGMMute(true);
        host.Step();

        Assert.Empty(host.Audio.Voices);
        // This one start is the scene's own track, so the track past the list added none.
        Assert.Single(host.Audio.Played, p => p.Looping);
    }
}
