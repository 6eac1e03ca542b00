using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The yes or the no of the hint offer. Either puts the panel's entries back before the panel
/// closes, so the next opening of the menu shows them again.
/// </summary>
public abstract class OfferAnswer : MenuControl
{
    [Authored]
    public GameObject? tab;

    [Authored]
    public GameObject? bgmText;

    [Authored]
    public GameObject? hintText;

    /// <summary>Plays the effect, brings the entries back and closes the panel.</summary>
    protected void RestoreAndClosePanel()
    {
        PlayTapSound();
        this.Authored(bgmText, nameof(bgmText)).SetActive(true);
        this.Authored(hintText, nameof(hintText)).SetActive(true);
        this.Authored(tab, nameof(tab)).SetActive(false);
    }

    /// <summary>The offer window, which holds the answers as its direct children.</summary>
    protected void CloseOffer() => GameObject.Parent?.SetActive(false);
}
