namespace TwoRooms.Engine.Ads;

/// <summary>
/// Puts a full-screen ad in front of the game; the host implements it. The presenter closes the
/// ad (and grants a rewarded ad's reward) through the <see cref="ShownAd"/> when the player is done.
/// </summary>
public interface IAdPresenter
{
    void Present(ShownAd ad);
}
