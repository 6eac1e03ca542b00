using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class CameraTests
{
    // A landscape window showing the 9:16 game area centred between black bars.
    private const int WindowWidth = 1920;
    private const int WindowHeight = 1080;

    private readonly HeadlessHost host;
    private readonly Camera camera;

    public CameraTests()
    {
        camera = new Camera();
        host = new HeadlessHost(Scene(camera, 1, -2), width: WindowWidth, height: WindowHeight).LoadScene("Main");
    }

    private Viewport Letterbox => host.Runtime.Screen.Viewport;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, -4f)]
    [InlineData(-5.4f + 1, 9.6f - 2)]
    public void Screen_and_world_points_map_onto_each_other_through_the_letterbox(float x, float y)
    {
        var screen = camera.WorldToScreen(new Vector3(x, y, 0));
        var ray = camera.ScreenPointToRay(screen);
        Assert.Equal(x, ray.Origin.X, 4);
        Assert.Equal(y, ray.Origin.Y, 4);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void The_game_area_spans_the_camera_view()
    {
        var topLeft = camera.ScreenPointToRay(new Vector2(Letterbox.X, Letterbox.Y)).Origin;
        var bottomRight = camera.ScreenPointToRay(new Vector2(Letterbox.X + Letterbox.Width, Letterbox.Height)).Origin;
        // The area is whole pixels (608 wide for 607.5), so its sides may stray by half a pixel's width.
        var halfPixel = new Tolerance(0.5f * 19.2f / WindowHeight);
        Assert.Equal(new Vector3(1 - 5.4f, -2 + 9.6f, -10), topLeft, halfPixel);
        Assert.Equal(new Vector3(1 + 5.4f, -2 - 9.6f, -10), bottomRight, halfPixel);
    }

    [Fact]
    public void Tapping_an_object_reaches_it_through_the_camera_and_the_raycast()
    {
        host.TapObject("Door");
        host.Tap(camera.WorldToScreen(new Vector3(-3, -3, 0)));
        host.Step();
        Assert.Equal(["Door", "Wall"], host.Find("Taps").GetComponent<TapRecorder>()!.Tapped);
    }

    /// <summary>
    /// A wide and a tall headless screen take the window's game area, so a tap at a pixel of the
    /// game picture, placed in the window as the window test places it, lands on what is drawn there.
    /// </summary>
    [Theory]
    [InlineData(800, 800, 175, 0, 450, 800)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void A_headless_screen_of_any_shape_maps_taps_as_the_window_does(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var centred = new Camera();
        var headless = new HeadlessHost(Scene(centred, 0, 0), width: windowWidth, height: windowHeight).LoadScene("Main");
        Assert.Equal(new Viewport(x, y, width, height), headless.Runtime.Screen.Viewport);

        // The door (world (3.5, 4), 2 × 3 units) covers game pixels 790-990 × 410-710 of the 1080×1920 picture.
        (float X, float Y) ToWindow(float gameX, float gameY) => (x + gameX * width / 1080f, y + gameY * height / 1920f);
        var inside = ToWindow(792, 412);
        var outside = ToWindow(788, 412);
        headless.Tap(new Vector2(inside.X, inside.Y)).Tap(new Vector2(outside.X, outside.Y)).Step();
        Assert.Equal(["Door", "Wall"], headless.Find("Taps").GetComponent<TapRecorder>()!.Tapped);
    }

    private static CodeScenes Scene(Camera camera, float cameraX, float cameraY) => new CodeScenes().With("Main", () =>
    [
        Node("Main Camera", camera).At(cameraX, cameraY, -10).Tagged("MainCamera"),
        Node("Door", new BoxCollider2D { Size = new Vector2(2, 3), Offset = new Vector2(0.5f, 0) }).At(3, 4),
        Node("Wall", new BoxCollider2D { Size = new Vector2(20, 30) }).At(0, 0, 5),
        Node("Taps", new TapRecorder()),
    ]);

    /// <summary>What the game's tap dispatcher does each frame: the pointer through the main camera into a point cast.</summary>
    private sealed class TapRecorder : Component
    {
        public List<string> Tapped { get; } = [];

        protected internal override void Update()
        {
            if (!Runtime.Input.PrimaryPressBegan || Runtime.MainCamera is not { } main)
            {
                return;
            }

            var ray = main.ScreenPointToRay(Runtime.Input.PointerPosition);
            var hit = Runtime.Physics.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), Vector2.Zero, 10);
            Tapped.Add(hit.GameObject?.Name ?? "nothing");
        }
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

        public int GetHashCode(Vector3 v) => 0;
    }
}
