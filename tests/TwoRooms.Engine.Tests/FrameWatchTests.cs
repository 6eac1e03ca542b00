/*
 * Checks that FrameWatch.Refresh answers true just when the picture differs from the one at the
 * previous Refresh. A headless host holds a small scene, a test changes something in it and steps
 * the host, and the watch then compares. Since each Refresh also becomes the base for the next,
 * several calls here are made only to absorb a change, with their answer dropped. Host and watch
 * are instance fields, and xUnit makes a new instance for each case, so no case sees another's
 * changes.
 */
using System.Numerics;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class FrameWatchTests
{
    private readonly HeadlessHost host = Host(
        Node("Main Camera", new Camera()).At(0, 0, -10).Tagged("MainCamera"),
        Node("Wall", new SpriteRenderer { Size = new Vector2(10.8f, 19.2f) },
            Node("Label", new TextMesh { Text = "one" }, new MeshRenderer()).At(0, 2)),
        Node("Hidden", new SpriteRenderer { Size = Vector2.One }).Inactive());

    private readonly FrameWatch watch = new();

    /// <summary>
    /// Each entry pairs a label, used in the failure message, with one visible change. Turning the
    /// wall must count through its child label too, and the hidden object is taken from SceneRoots
    /// because Runtime.Find passes over inactive objects.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Changes => new()
    {
        { "a colour", h => h.Find("Wall").GetComponent<SpriteRenderer>()!.Color = Color.Black },
        { "a move", h => h.Find("Label").Transform.LocalPosition = new Vector3(0.5f, 0, 0) },
        { "a parent's turn", h => h.Find("Wall").Transform.LocalRotation = 90 },
        { "a text", h => h.Find("Label").GetComponent<TextMesh>()!.Text = "two" },
        { "an object shown", h => h.Runtime.SceneRoots.Single(o => o.Name == "Hidden").SetActive(true) },
        { "a renderer switched off", h => h.Find("Label").GetComponent<MeshRenderer>()!.Enabled = false },
        { "the camera moving", h => h.Find("Main Camera").Transform.LocalPosition = new Vector3(1, 0, -10) },
        { "the window resized", h => h.Runtime.Screen.Resize(800, 600) },
        { "a sorting order", h => h.Find("Wall").GetComponent<SpriteRenderer>()!.SortingOrder = 3 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_counts_as_changed_only_when_something_it_shows_changed(string what, Action<HeadlessHost> change)
    {
        Assert.True(watch.Refresh(host.Runtime), "the first frame is always drawn");
        // Three steps pass without a Refresh, so the comparison is with the last Refresh and not
        // with the last step.
        host.Step(3);
        Assert.False(watch.Refresh(host.Runtime), "a still scene");

        change(host);
        host.Step();

        Assert.True(watch.Refresh(host.Runtime), what);
        host.Step();
        Assert.False(watch.Refresh(host.Runtime), $"still again after {what}");
    }

    [Fact]
    public void A_fade_changes_every_frame_until_it_ends()
    {
        watch.Refresh(host.Runtime);
        host.Runtime.Tweens.FadeColor(host.Find("Wall").GetComponent<SpriteRenderer>()!, Color.Black, 0.1f);

        // ToArray runs the lazy query in order, one step and one Refresh per element. The 0.1 s
        // fade fills six frames, which fits steps of 1/60 s, and the other four are still.
        var changed = Enumerable.Range(0, 10).Select(_ => watch.Refresh(host.Step().Runtime)).ToArray();

        Assert.Equal([true, true, true, true, true, true, false, false, false, false], changed);
    }

    [Fact]
    public void A_full_screen_ad_keeps_the_frame_changing_while_it_is_on_screen()
    {
        var ad = host.Runtime.Ads.CreateInterstitial("test");
        ad.Load(new AdRequest());
        host.Step(60);
        // Absorbs whatever loading changed; the next line then shows that a loaded but unshown ad
        // leaves the picture still.
        watch.Refresh(host.Runtime);
        Assert.False(watch.Refresh(host.Step().Runtime));

        ad.Show();
        // Two true answers in a row, with nothing else moving, show that the ad counts as a change
        // on each frame and not just when it appears.
        Assert.True(watch.Refresh(host.Step().Runtime));
        Assert.True(watch.Refresh(host.Step().Runtime));

        host.Runtime.Ads.Showing!.Close();
        host.Step();
        // Takes in the change made by the ad's closing, so the last check sees a still scene
        // again.
        watch.Refresh(host.Runtime);
        Assert.False(watch.Refresh(host.Step().Runtime));
    }

    [Fact]
    public void A_loaded_banner_is_a_change_and_so_is_an_invalidated_frame()
    {
        watch.Refresh(host.Runtime);
        host.Runtime.Ads.CreateBanner("banner", AdSize.Banner, AdPosition.Top).Load(new AdRequest());
        var changed = Enumerable.Range(0, 40).Count(_ => watch.Refresh(host.Step().Runtime));
        Assert.Equal(2, changed); // created (loading), then loaded

        watch.Invalidate();
        // No step comes between, so the true answer is due to Invalidate alone.
        Assert.True(watch.Refresh(host.Runtime));
    }
}
