using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ads;

/// <summary>The banner at the top of a room; the room's director takes it down just before it leaves the scene.</summary>
public sealed class Banner : Component
{
    public BannerView? banner;

    protected override void Start() => RequestBanner();

    public void RequestBanner()
    {
        banner = Runtime.Ads.CreateBanner(Define.ANDROID_BUNNER_ID, AdSize.Banner, AdPosition.Top);
        banner.Load(new AdRequest());
    }

    public void DestroyBanner() => banner?.Destroy();
}
