namespace TwoRooms.Engine.Persistence;

/// <summary>Whose rules place the data folder when nothing names it: each system keeps an application's data elsewhere.</summary>
public enum DataConvention
{
    /// <summary>The XDG base directories (and every other Unix).</summary>
    Linux,
    Windows,
    MacOS,
}
