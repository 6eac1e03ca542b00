/*
 * Runs the real host with OpenAL Soft writing its sound to a wave file, then judges the samples in
 * that file. Recorder must come first, because its environment and folder are handed to
 * HostRun.Start, and the recording is read only once the host has exited. Both tests look for the
 * first sample above Silence and count loud samples from there on, so a brief click does not pass
 * for the effect or the music.
 */
using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>What the audio device really played, recorded by OpenAL Soft's wave writer.</summary>
public sealed class SoundTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    private const float Silence = 1e-4f;

    [WindowFact]
    public void The_tap_sound_is_heard_when_the_square_is_tapped_and_not_before()
    {
        var (folder, recording, environment) = Recorder();
        var clip = WaveRecording.Read(Path.Combine(HostRun.ContentFolder, "sounds", "SE", "SE4.wav"));

        // The run owns the recorder's folder and deletes it on dispose, so the recording has to be
        // read within this scope. The 3600 frames are only an upper bound; Quit ends the run
        // earlier.
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", "540x960", "--frames", "3600"], environment, folder);
        run.WaitForLine("First frame after");
        var (x, y) = new GameArea(0, 0, 540, 960).ToWindow(RedSquareX, RedSquareY);
        Tools.Xdotool(shared.Display, "mousemove", "--window", run.WindowId(shared.Display), x.ToString(), y.ToString(),
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        run.WaitForLine(TapLine);
        Thread.Sleep(TimeSpan.FromSeconds(clip.Seconds + 0.3)); // let the whole effect reach the device
        Assert.Equal(0, run.Quit());

        var heard = WaveRecording.Read(recording);
        Assert.True(heard.SizeWritten, "the recording's size was never written: the audio device was not closed");
        // FindIndex gives -1 when no sample exceeds Silence, which the next check rejects along
        // with a sound at sample 0.
        var onset = Array.FindIndex(heard.Magnitudes, m => m > Silence);
        Assert.True(onset > 0, "nothing was heard");
        Assert.True(onset > heard.SampleRate / 10, $"sound began {onset} samples in, before the tap could have happened");

        // The clip's length is counted at the recording's rate, not its own: 0.5 s at 48000 Hz is
        // 24000 samples. Min keeps the span inside a recording that ends sooner, where AsSpan
        // would throw.
        var played = heard.Magnitudes.AsSpan(onset, Math.Min(heard.Magnitudes.Length - onset, (int)(clip.Seconds * heard.SampleRate)));
        var loud = played.ToArray().Count(m => m > 0.01f);
        Assert.True(loud > played.Length / 2, $"the effect was audible for only {loud} of its {played.Length} samples");
    }

    [WindowFact]
    public void The_music_goes_on_playing_long_after_the_start_of_its_stream()
    {
        var (folder, recording, environment) = Recorder();
        using var run = HostRun.Start(shared.Display, MusicArguments, environment, folder);
        Assert.Equal(0, run.WaitForExit());

        AssertMusicHeard(recording);
    }

    /// <summary>The test room's music for four seconds of frames, in a window of the default size.</summary>
    internal static readonly string[] MusicArguments = ["--scene", "TestRoom", "--window", "540x960", "--frames", "240"];

    /// <summary>Three whole seconds of audible music from its first sound on.</summary>
    internal static void AssertMusicHeard(string recording)
    {
        var heard = WaveRecording.Read(recording);
        var onset = Array.FindIndex(heard.Magnitudes, m => m > Silence);
        Assert.True(onset >= 0, "no music was heard");
        var second = heard.SampleRate;
        // With an onset at 4410 and 44100 samples a second, at least 136710 samples are needed;
        // without them the slices below would run past the end.
        Assert.True(heard.Magnitudes.Length >= onset + 3 * second, $"only {heard.Seconds:F1} s were recorded");
        for (var s = 0; s < 3; s++)
        {
            // Each second must pass by itself. Over all three together, music that stopped after
            // two seconds would still be loud for more than half.
            var loud = heard.Magnitudes.AsSpan(onset + s * second, second).ToArray().Count(m => m > 0.01f);
            Assert.True(loud > second / 2, $"the music was audible for only {loud} of the samples in its second {s + 1}");
        }
    }

    /// <summary>A scratch folder with OpenAL Soft's wave writer set up to record into heard.wav there.</summary>
    internal static (string Folder, string Recording, Dictionary<string, string> Environment) Recorder()
    {
        var folder = Directory.CreateTempSubdirectory("tworooms-sound-").FullName;
        var recording = Path.Combine(folder, "heard.wav");
        File.WriteAllText(Path.Combine(folder, "alsoft.conf"), $"[wave]\nfile={recording}\n");
        // HostRun.Start applies these after its own defaults, so "wave" replaces the "null" driver
        // it sets.
        return (folder, recording, new Dictionary<string, string>
        {
            ["ALSOFT_DRIVERS"] = "wave",
            ["ALSOFT_CONF"] = Path.Combine(folder, "alsoft.conf"),
        });
    }
}
