using TwoRooms.Engine.Resources;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>
/// Pictures are told apart by name (the last part of their resource path), never by identity:
/// two loads of one picture, or two files of one name, are the same answer.
/// </summary>
public static class PictureNames
{
    public static string? NameOf(Picture? picture) => picture == null ? null : NameOf(picture.Path);

    public static string NameOf(string path) => ResourcePath.Split(path) is { Count: > 0 } parts ? parts[^1] : "";

    /// <summary>Both are pictures, and of one name.</summary>
    public static bool Same(Picture? a, Picture? b) => a != null && b != null && NameOf(a) == NameOf(b);
}
