namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// One thing wrong with a scene or template file. <see cref="File"/> is relative to the content
/// folder ("scenes/Room1.yaml"); line 0 means the file as a whole; the object path is "/" when
/// no object is concerned. It prints as one line, whatever the message holds.
/// </summary>
public sealed record SceneProblem(string File, int Line, string ObjectPath, string Field, string Message)
{
    public override string ToString() => $"{File}:{Line}: {ObjectPath}: {Field}: {Message}".ReplaceLineEndings(" ");
}
