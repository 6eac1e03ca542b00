using Microsoft.Xna.Framework.Audio;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Audio;

/// <summary>Opens the sound device; when there is none, or it fails to start, the game runs silent.</summary>
public static class AudioOutput
{
    public static IAudioBackend Open(string soundFolder, Log log)
    {
        AlsaMessages.Silence();
        try
        {
            SoundEffect.Initialize();
            return new SoundEffectBackend(soundFolder, log);
        }
        catch (Exception e) // no device (NoAudioHardwareException), no library, a driver that fails: all mean silence
        {
            // MonoGame's own text points at the console output that ALSA is no longer allowed to write
            var why = e is NoAudioHardwareException ? "no sound device answered." : e.Message;
            log.Info($"no sound: {why} The game runs silent.");
            return new SilentAudioBackend(soundFolder);
        }
    }
}
