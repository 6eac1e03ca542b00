using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Tests.Story;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>Starting the rooms as a player does: from the preload scene through the title.</summary>
internal static class Rooms
{
    /// <summary>Frames after a room has loaded until its director acts in place (the late steps).</summary>
    private const int SettleFrames = 10;

    /// <summary>Enough frames for any fade of the story and the scene load after it.</summary>
    private const int LeaveFrames = 200;

    /// <summary>A new game from an empty store: the title's start, then room 1, settled.</summary>
    public static HeadlessHost NewGame(StoreFolder folder, AdFill fill = AdFill.None) =>
        FromTitle(StoryRun.Launch(folder.Open(), fill).Step(2), "BeginText", "Room1");

    /// <summary>
    /// A new run over the same store: the title's continue, then whatever room the store leads to,
    /// settled. What the room played while it replayed the store is forgotten only up to its load.
    /// </summary>
    public static HeadlessHost Continue(StoreFolder folder, string room = "Room1", AdFill fill = AdFill.None) =>
        FromTitle(StoryRun.Launch(folder.Open(), fill).Step(2), "ContinuText", room);

    /// <summary>Taps a title control and goes on until <paramref name="room"/> has settled.</summary>
    public static HeadlessHost FromTitle(HeadlessHost host, string control, string room)
    {
        host.TapObject(control).Until("Room1");
        host.Audio.Clear();
        return host.Until(room).Step(SettleFrames);
    }

    /// <summary>
    /// Steps until <paramref name="scene"/> is loaded, closing each full-screen ad that comes up as the
    /// player would; fails if it does not come within the frames of the longest fade.
    /// </summary>
    public static HeadlessHost Until(this HeadlessHost host, string scene)
    {
        for (var i = 0; i < LeaveFrames && host.Scene() != scene; i++)
        {
            if (host.Runtime.Ads.Showing != null)
            {
                host.CloseAd();
            }
            else
            {
                host.Step();
            }
        }

        Assert.Equal(scene, host.Scene());
        return host;
    }

    /// <summary>Room 1 played through from a new game, arriving settled in room 2.</summary>
    public static HeadlessHost ThroughRoom1(StoreFolder folder, AdFill fill = AdFill.None) =>
        NewGame(folder, fill).Play(Room1Walkthrough.Steps).Until("Room2").Step(SettleFrames);
}
