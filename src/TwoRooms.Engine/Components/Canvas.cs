using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>
/// A UI canvas laid out in the world: its children are placed in reference units (pixels of
/// the 1080×1920 reference, origin at the centre). The canvas object's scale maps reference
/// units to world units (0.01 at 100 pixels per unit).
/// </summary>
public sealed class Canvas : Component;
