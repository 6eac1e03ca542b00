namespace TwoRooms.ContentBuild;

/// <summary>A fault in the content sources; the build reports its message and fails.</summary>
public sealed class ContentException(string message) : Exception(message);
