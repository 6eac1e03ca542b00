using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The music switch. Its label is the only record of the switch: a new scene shows the label as
/// authored, whatever the music was doing before. Any label but the two known ones leaves it inert.
/// </summary>
[NeedsComponent(typeof(UiText))]
public sealed class BGMText : MenuControl
{
    public const string OnLabel = "BGM:ON";
    public const string OffLabel = "BGM:OFF";

    public UiText text = null!;

    protected override void Start()
    {
        base.Start();
        text = this.GetRequiredComponent<UiText>();
    }

    public override void Clicked()
    {
        bool mute;
        switch (text.Text)
        {
            case OnLabel:
                text.Text = OffLabel;
                mute = true;
                break;
            case OffLabel:
                text.Text = OnLabel;
                mute = false;
                break;
            default:
                return;
        }

        PlayTapSound();
        soundManager.SetBGMMute(mute);
    }
}
