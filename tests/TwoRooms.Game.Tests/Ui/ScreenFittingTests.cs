/*
 * Checks how the camera size and the canvas scale follow the shape of the game surface. Host sets
 * the surface size before anything is added, because the camera is fitted as soon as its object
 * joins the runtime; the canvas is read after a first frame. Later changes of surface or settings
 * then show when a fit is repeated. Values set by hand, such as -1, reveal whether a component has
 * written again.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Ui;

namespace TwoRooms.Game.Tests.Ui;

/// <summary>Camera and canvas fitting against game surfaces of other device shapes.</summary>
public sealed class ScreenFittingTests
{
    /// <summary>
    /// The base shape is 1280 by 1920 with size 9.6. Keeping the width gives 9.6 * (1280/1920) /
    /// (width/height): 1080 by 1920 gives 11.3778, and 1536 by 2048 gives 8.5333. Keeping the
    /// height leaves 9.6. Both takes the larger of the two, so neither base dimension is cut.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, BaseType.Both, 11.3778f)]
    [InlineData(1440, 3200, BaseType.Both, 14.2222f)]
    [InlineData(1280, 1920, BaseType.Both, 9.6f)]
    [InlineData(1536, 2048, BaseType.Both, 9.6f)]
    [InlineData(1536, 2048, BaseType.Width, 8.5333f)]
    [InlineData(1280, 1920, BaseType.Width, 9.6f)] // the base shape: the base size in every mode
    [InlineData(1280, 1920, BaseType.Height, 9.6f)]
    [InlineData(1080, 1920, BaseType.Height, 9.6f)]
    [InlineData(1440, 3200, BaseType.Height, 9.6f)]
    public void The_camera_keeps_the_base_width_or_height_in_view(int width, int height, BaseType mode, float expected)
    {
        var host = Host(width, height);
        var (camera, _) = AddCamera(host, mode, alwaysUpdate: false);

        // No frame has run yet; adding the object was enough to fit it.
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_changed_shape_refits_once_and_only_with_always_update()
    {
        var host = Host(1080, 1920);
        var (always, _) = AddCamera(host, BaseType.Both, alwaysUpdate: true);
        var (once, _) = AddCamera(host, BaseType.Both, alwaysUpdate: false);
        // Lets the first frame pass before the marks are set, so start-up work cannot overwrite
        // them.
        host.Step();
        always.OrthographicSize = once.OrthographicSize = -1; // marks: a refit overwrites them

        host.Step(3);
        Assert.Equal((-1f, -1f), (always.OrthographicSize, once.OrthographicSize));

        host.Runtime.Screen.SetDesignSize(1440, 3200);
        host.Step();
        Assert.Equal(14.2222f, always.OrthographicSize, 3);
        Assert.Equal(-1f, once.OrthographicSize);

        // Marked again: the shape now stays the same, so even the always-updating camera must not
        // refit.
        always.OrthographicSize = -1;
        host.Step(3);
        Assert.Equal(-1f, always.OrthographicSize);
    }

    [Fact]
    public void Changed_settings_refit_at_once()
    {
        var host = Host(1536, 2048);
        var (camera, fitter) = AddCamera(host, BaseType.Both, alwaysUpdate: false);
        fitter._baseType = BaseType.Width;
        // Called by hand with no Step after it, so the new size must come from this call: 9.6
        // under Both becomes 8.5333 under Width.
        fitter.OnValidate();
        Assert.Equal(8.5333f, camera.OrthographicSize, 3);
    }

    /// <summary>
    /// The reference is 1080 by 1920. Wider shapes scale by height, 2048/1920 = 1.0667; narrower
    /// ones by width, 1440/1080 = 1.3333. At 1079 wide the height would give 1.0, so 0.9991 proves
    /// the switch.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0f)]
    [InlineData(720, 1280, 0.6667f)] // exactly 9:16: by height
    [InlineData(1536, 2048, 1.0667f)]
    [InlineData(1440, 3200, 1.3333f)] // narrower: by width
    [InlineData(1080, 2400, 1.0f)]
    [InlineData(1079, 1920, 0.9991f)] // one pixel narrower than 9:16: by width
    public void The_canvas_is_scaled_against_the_reference_once(int width, int height, float expected)
    {
        var host = Host(width, height);
        var canvas = new GameObject("Canvas");
        // Starts at a wrong scale, as the setting below starts with a wrong reference, so both
        // must be overwritten to pass.
        var scaler = new CanvasScaler { ScaleFactor = 5 };
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(scaler);
        var setting = new CanvasScalerSetting { defaultScreenX = 1, defaultScreenY = 1 };
        canvas.AddComponent(setting);
        host.Runtime.Add(canvas);
        host.Step();

        Assert.Equal(expected, scaler.ScaleFactor, 3);
        Assert.Equal((1080f, 1920f), (setting.defaultScreenX, setting.defaultScreenY));
        // A refit to this surface would give 1.0, so a row such as 0.6667 shows that the first
        // scale stays.
        host.Runtime.Screen.SetDesignSize(1080, 1920);
        host.Step();
        Assert.Equal(expected, scaler.ScaleFactor, 3);
    }

    private static HeadlessHost Host(int surfaceWidth, int surfaceHeight)
    {
        var host = new HeadlessHost(new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()));
        host.Runtime.Screen.SetDesignSize(surfaceWidth, surfaceHeight);
        return host;
    }

    private static (Camera Camera, CameraSizeUpdater Fitter) AddCamera(HeadlessHost host, BaseType mode, bool alwaysUpdate)
    {
        var o = new GameObject("Main Camera");
        var camera = new Camera();
        // The mode is set before the object is added, since the fit made at that moment reads it.
        var fitter = new CameraSizeUpdater { _baseType = mode, _isAlwaysUpdate = alwaysUpdate };
        o.AddComponent(camera);
        o.AddComponent(fitter);
        host.Runtime.Add(o);
        return (camera, fitter);
    }
}
