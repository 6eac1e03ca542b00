using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Gimmicks;

/// <summary>The solved picture of one gimmick object; each showing is written to the log.</summary>
public sealed class GimmickScreen : OverlayScreen
{
    protected override void OnShow() => Runtime.Log.Info(spriteName);
}
