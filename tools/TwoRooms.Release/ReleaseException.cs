namespace TwoRooms.Release;

/// <summary>Why the release cannot be made, in one line for the person who asked for it.</summary>
public sealed class ReleaseException(string message) : Exception(message);
