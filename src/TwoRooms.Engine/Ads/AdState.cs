namespace TwoRooms.Engine.Ads;

public enum AdState
{
    /// <summary>Created or closed, nothing loaded.</summary>
    Idle,
    Loading,
    Loaded,
    FailedToLoad,

    /// <summary>A full-screen ad handed to the presenter and not closed yet.</summary>
    Showing,
    Destroyed,
}
