using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Save;

/// <summary>
/// Solved flags of puzzle groups, under the group's name. Each puzzle kind has its own
/// component over this one behaviour.
/// </summary>
[KeptAcrossScenes]
public abstract class PuzzleSave : Component
{
    public Dictionary<string, bool> clearDic = [];

    protected override void Start() => Runtime.DontDestroyOnLoad(GameObject);

    public void Save(string name) => StoreFlags.Write(Runtime.Preferences, name, true);

    /// <summary>Rebuilds <see cref="clearDic"/> for the names given; a repeated name yields one entry.</summary>
    public Dictionary<string, bool> GetClearDic(IEnumerable<string> names)
    {
        clearDic.Clear();
        foreach (var name in names)
        {
            if (!clearDic.ContainsKey(name))
            {
                clearDic.Add(name, StoreFlags.IsSet(Runtime.Preferences, name));
            }
        }

        return clearDic;
    }

    public void AllClear(IEnumerable<string> names) => StoreFlags.Delete(Runtime.Preferences, names);
}
