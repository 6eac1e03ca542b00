namespace TwoRooms.Engine.Ads;

/// <summary>Where a banner is anchored on the screen.</summary>
public enum AdPosition
{
    /// <summary>Centred along the top edge.</summary>
    Top,
}
