namespace TwoRooms.Engine.Resources;

/// <summary>
/// A picture or sound file that is there but cannot be used: it does not decode, or it is larger
/// than the host can draw. The message is one line that names the file and says why. Whoever
/// loads the asset treats it as missing and reports it once.
/// </summary>
public sealed class UnreadableAssetException(string file, string reason, Exception? inner = null)
    : Exception($"{file}: {reason}", inner)
{
    public string File { get; } = file;

    /// <summary>The line that reports it: "picture 'Room1/Home1' cannot be read: file: why".</summary>
    public string For(string what, string path) => $"{what} '{path}' cannot be read: {Message}";
}
