using TwoRooms.Game.Gimmicks;

namespace TwoRooms.Game.Save;

/// <summary>Which gimmicks are done, under the gimmick's name. A done gimmick is never undone.</summary>
public sealed class GimmickSave : EnumFlagSave<GIMMICK>
{
    public void Save(GIMMICK gimmick) => Write(gimmick, true);

    /// <summary>One gimmick's flag; rebuilds the whole read-back on the way.</summary>
    public bool GetAcquisitionDic(GIMMICK gimmick) => GetAcquisitionDic()[gimmick];
}
