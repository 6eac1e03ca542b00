using TwoRooms.Engine.Input;

namespace TwoRooms.Desktop.Input;

/// <summary>A key went down (<paramref name="Down"/>) or up, with an Alt key held or not.</summary>
public readonly record struct KeyChange(Key Key, bool Down, bool Alt);
