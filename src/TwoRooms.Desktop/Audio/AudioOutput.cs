using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Audio;

/// <summary>
/// The sound device, opened on another thread while the window is being made (OpenAL takes tens of
/// milliseconds to start); when there is none, or it fails to start, the game runs silent.
/// </summary>
public sealed class AudioOutput
{
    private readonly string soundFolder;
    private readonly Task<Exception?> opening;

    private AudioOutput(string soundFolder)
    {
        this.soundFolder = soundFolder;
        opening = Task.Run(OpenDevice);
    }

    /// <summary>Starts opening the device.</summary>
    public static AudioOutput Begin(string soundFolder) => new(soundFolder);

    /// <summary>The sound once the device has answered; without one the log hears why, in one line.</summary>
    public IAudioBackend Open(Log log)
    {
        if (opening.Result is not { } failure)
        {
            return new SoundEffectBackend(soundFolder, log);
        }

        // MonoGame's own text points at the console output that ALSA is no longer allowed to write
        var why = failure is NoAudioHardwareException ? "no sound device answered." : failure.Message;
        log.Info($"no sound: {why} The game runs silent.");
        return new SilentAudioBackend(soundFolder);
    }

    private static Exception? OpenDevice()
    {
        AlsaMessages.Silence();
        try
        {
            SoundEffect.Initialize();
            return null;
        }
        catch (Exception e) // no device (NoAudioHardwareException), no library, a driver that fails: all mean silence
        {
            return e;
        }
    }
}
