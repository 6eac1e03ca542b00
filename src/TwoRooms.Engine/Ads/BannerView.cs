namespace TwoRooms.Engine.Ads;

/// <summary>
/// A banner anchored on the screen. Until it is destroyed it is listed in
/// <see cref="AdNetwork.Banners"/>; the host draws a loaded one as a placeholder strip.
/// </summary>
public sealed class BannerView : Ad
{
    internal BannerView(AdNetwork network, string unitId, AdSize size, AdPosition position)
        : base(network, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }
}
