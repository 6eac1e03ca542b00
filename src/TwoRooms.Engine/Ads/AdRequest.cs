namespace TwoRooms.Engine.Ads;

/// <summary>A load request. The game asks for ads without options, so it carries none.</summary>
public sealed class AdRequest;
