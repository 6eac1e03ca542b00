using System.Numerics;
using System.Runtime.InteropServices;
using TwoRooms.Engine.Ads;

namespace TwoRooms.Engine.Rendering;

/// <summary>
/// Tells the host whether a frame would look different from the one it drew last, so that a still
/// room costs no drawing. What is compared is everything a frame is drawn from: the sorted draw list
/// (each renderer's picture, colour, text, size, world placement and order), the main camera's view,
/// the screen's size and game area, the banners and the full-screen ad on screen. A fade or any other
/// tween changes a colour every frame, so it is seen like any other change. An ad on screen counts as
/// changing all the time, since the host's presenter draws it outside the draw list.
/// </summary>
public sealed class FrameWatch
{
    private DrawList current = new();
    private DrawList previous = new();
    private Look previousLook;
    private readonly List<(BannerView Banner, AdState State)> banners = [];
    private readonly List<(BannerView Banner, AdState State)> previousBanners = [];
    private bool invalid = true;

    /// <summary>The draw list built by the last <see cref="Refresh"/>, back to front.</summary>
    public IReadOnlyList<DrawItem> Items => current.Items;

    /// <summary>Builds what the frame shows now; true when it differs from the last frame refreshed, or after <see cref="Invalidate"/>.</summary>
    public bool Refresh(Runtime runtime)
    {
        (current, previous) = (previous, current);
        current.Build(runtime);
        var look = Look.Of(runtime);
        CollectBanners(runtime.Ads);
        var changed = invalid || look != previousLook || runtime.Ads.Showing != null
            || !CollectionsMarshal.AsSpan(current.Items).SequenceEqual(CollectionsMarshal.AsSpan(previous.Items))
            || !CollectionsMarshal.AsSpan(banners).SequenceEqual(CollectionsMarshal.AsSpan(previousBanners));
        previousLook = look;
        previousBanners.Clear();
        previousBanners.AddRange(banners);
        invalid = false;
        return changed;
    }

    /// <summary>The next refresh counts as a change whatever it finds (the window was resized, uncovered or lost its picture).</summary>
    public void Invalidate() => invalid = true;

    private void CollectBanners(AdNetwork ads)
    {
        banners.Clear();
        foreach (var banner in ads.Banners)
        {
            banners.Add((banner, banner.State));
        }
    }

    /// <summary>What frames a picture: the camera's view and the screen.</summary>
    private readonly record struct Look(bool HasCamera, Vector3 CameraAt, float CameraSize, Color Background,
        int Width, int Height, Viewport Area, int DesignWidth, int DesignHeight)
    {
        public static Look Of(Runtime runtime)
        {
            var camera = runtime.MainCamera;
            var screen = runtime.Screen;
            return new Look(camera != null, camera?.Transform.Position ?? default, camera?.OrthographicSize ?? 0,
                camera?.BackgroundColor ?? default, screen.Width, screen.Height, screen.Viewport, screen.DesignWidth, screen.DesignHeight);
        }
    }
}
