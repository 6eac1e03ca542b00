using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Save;

/// <summary>
/// Flags kept one per enumeration value, each under the value's name (the item and gimmick
/// keys). The read-back rebuilds <see cref="acquisitionDic"/> in place and hands out that very
/// dictionary, so whoever keeps it sees the next read refill it.
/// </summary>
[KeptAcrossScenes]
public abstract class EnumFlagSave<T> : Component where T : struct, Enum
{
    // Sorted by unsigned magnitude, so a negative NONE comes after every other value.
    private static readonly T[] ValuesInOrder = Enum.GetValues<T>();

    public Dictionary<T, bool> acquisitionDic = [];

    protected override void Start() => Runtime.DontDestroyOnLoad(GameObject);

    public Dictionary<T, bool> GetAcquisitionDic()
    {
        acquisitionDic.Clear();
        foreach (var value in ValuesInOrder)
        {
            acquisitionDic.Add(value, StoreFlags.IsSet(Runtime.Preferences, KeyOf(value)));
        }

        return acquisitionDic;
    }

    /// <summary>Deletes this family's keys only.</summary>
    public void AllClear() => StoreFlags.Delete(Runtime.Preferences, ValuesInOrder.Select(KeyOf));

    protected void Write(T value, bool isSet) => StoreFlags.Write(Runtime.Preferences, KeyOf(value), isSet);

    protected virtual string KeyOf(T value) => value.ToString();
}
