/*
 * Checks when a scene change takes effect and what survives it. Probes write their life-cycle
 * calls to a shared journal, and the order of its entries is what the first test compares; the
 * second makes sure that a failed load changes nothing.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_asked_for_mid_frame_happens_at_the_frame_end_and_keeps_the_survivor()
    {
        var journal = new Journal();
        var keeperProbe = new Probe(journal);
        // The keeper asks to be kept in its start, which runs before the updates and so before the
        // load is asked for.
        keeperProbe.OnStart = () => keeperProbe.Runtime.DontDestroyOnLoad(keeperProbe.GameObject);
        var loader = new Probe(journal);
        loader.OnUpdate = () =>
        {
            // Cleared first, so the load is asked for once only.
            loader.OnUpdate = null;
            loader.Runtime.LoadScene("Second");
        };
        var scenes = new CodeScenes()
            .With("First", () => [Node("Keeper", keeperProbe), Node("Loader", loader), Node("Later", new Probe(journal))])
            .With("Second", () => [Node("New", new Probe(journal))]);
        var host = new HeadlessHost(scenes).LoadScene("First");

        host.Step();
        Assert.Equal("Second", host.Runtime.ActiveSceneName);
        // Marks the border between the two frames in the journal.
        journal.Add("|");
        host.Step();

        // Later still updates after Loader has asked, so the load waits for the frame's end. Old
        // objects are disabled and destroyed before New is enabled, New starts in the next frame,
        // and Keeper goes on without a second enable or start.
        Assert.Equal(
            "Keeper.enable Loader.enable Later.enable Keeper.start Loader.start Later.start " +
            "Keeper.update Loader.update Later.update Loader.disable Loader.destroy Later.disable Later.destroy New.enable " +
            "| New.start Keeper.update New.update",
            journal.ToString());
        Assert.Equal(["/Keeper", "/New"], host.Runtime.ActiveObjects().Select(o => o.Path));
        Assert.True(loader.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_missing_scene_leaves_the_current_one_in_place()
    {
        var host = Host(Node("Stays"));
        // The exception must come before anything of the current scene is taken down, as the two
        // checks after it show.
        Assert.Throws<TwoRooms.Engine.Scenes.SceneLoadException>(() => host.LoadScene("Nowhere"));
        Assert.Equal("Main", host.Runtime.ActiveSceneName);
        Assert.NotNull(host.Runtime.Find("Stays"));
    }
}
