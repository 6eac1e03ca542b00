namespace TwoRooms.Desktop;

/// <summary>
/// Something the machine lacks for the game to start (a display, OpenGL, a font). The message is
/// for the player and says what to install or set; it is printed without a stack trace.
/// </summary>
public sealed class HostStartException(string message, Exception? inner = null) : Exception(message, inner);
