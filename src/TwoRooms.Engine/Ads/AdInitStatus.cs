namespace TwoRooms.Engine.Ads;

/// <summary>What initialisation reports: ready unless the network is set never to fill.</summary>
public readonly record struct AdInitStatus(bool IsReady);
