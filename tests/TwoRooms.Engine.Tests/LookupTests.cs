/*
 * Checks which objects lookups by name and tag return, and in what order, after one object has
 * outlived a scene change. The constructor loads the first scene, keeps its root, then loads the
 * second, so each test starts with a survivor next to a new scene.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class LookupTests
{
    private readonly HeadlessHost host;

    public LookupTests()
    {
        var scenes = new CodeScenes()
            .With("First", () => [Node("Keeper", Node("Twin").Tagged("T")).Tagged("T")])
            .With("Second", () =>
            [
                Node("X", Node("Y").Tagged("T")).Tagged("T"),
                Node("Off", Node("Hidden").Tagged("T")).Tagged("T").Inactive(),
                Node("Twin").Tagged("T"),
            ]);
        host = new HeadlessHost(scenes).LoadScene("First");
        // Must come before the second load, which would otherwise take Keeper and its child away.
        host.Runtime.DontDestroyOnLoad(host.Find("Keeper"));
        host.LoadScene("Second");
    }

    [Fact]
    public void Lookups_see_survivors_first_then_the_scene_depth_first_and_skip_inactive_objects()
    {
        Assert.Equal(["/Keeper", "/Keeper/Twin", "/X", "/X/Y", "/Twin"], host.Runtime.FindAllWithTag("T").Select(o => o.Path));
        // Two objects are called Twin; the survivor's child wins over the scene's root because
        // survivors are searched first.
        Assert.Equal("/Keeper/Twin", host.Runtime.Find("Twin")?.Path);
        Assert.Equal("/Keeper", host.Runtime.FindWithTag("T")?.Path);
        Assert.Null(host.Runtime.Find("Off"));
        Assert.Null(host.Runtime.Find("Hidden"));
    }

    [Fact]
    public void A_destroyed_object_is_found_until_the_frame_ends()
    {
        var keeper = host.Find("Keeper");
        host.Runtime.Destroy(keeper);
        Assert.Same(keeper, host.Runtime.Find("Keeper"));
        host.Step();
        Assert.Null(host.Runtime.Find("Keeper"));
        // Keeper's child went with it, so the same name now leads to the scene's own Twin.
        Assert.Equal("/Twin", host.Runtime.Find("Twin")?.Path);
    }
}
