using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Save;

/// <summary>
/// The done flag of a special object, under its own scene-object name. Unlike the other
/// families only an exact 1 counts as done. Reads go straight to the store, so it is cheap
/// enough to ask every frame.
/// </summary>
public sealed class ObjectSave : Component
{
    public bool GetSave(string objectName) => Runtime.Preferences.GetInt(objectName, 0) == 1;

    public void Save(string objectName, bool isActive) => StoreFlags.Write(Runtime.Preferences, objectName, isActive);
}
