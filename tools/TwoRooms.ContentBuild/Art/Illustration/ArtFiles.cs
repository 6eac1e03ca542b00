namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>content/art/kit.yaml: the shared palettes, shadows, parts, item icons and UI pictures (its comments explain each).</summary>
public sealed class Kit
{
    public FontChoice Font { get; set; } = new();

    /// <summary>Scene folders whose pictures go into a set of their own (pictures/&lt;Scene&gt;/...).</summary>
    public List<string> PictureSets { get; set; } = [];

    public Dictionary<string, Dictionary<string, string>> Palettes { get; set; } = [];

    public Dictionary<string, ShadowStyle> Shadows { get; set; } = [];

    public Dictionary<string, Part> Parts { get; set; } = [];

    /// <summary>Inventory icons by item, each drawn from a part so it matches the item's overlays.</summary>
    public Dictionary<string, Icon> Icons { get; set; } = [];

    public string IconFolder { get; set; } = "";

    public int[] IconSize { get; set; } = [200, 200];

    public string IconPalette { get; set; } = "";

    /// <summary>Pictures by resource path (or picture-table name): the arrows, the bar, the focus ring.</summary>
    public Dictionary<string, PictureArt> Pictures { get; set; } = [];
}

public sealed class ShadowStyle
{
    public float[] Offset { get; set; } = [0, 10];

    public float Blur { get; set; } = 12;

    public string Colour { get; set; } = "#00000055";
}

/// <summary>Layers drawn around their own origin, placed with <c>use</c>.</summary>
public sealed class Part
{
    public List<Layer> Layers { get; set; } = [];
}

public sealed class Icon
{
    public string Use { get; set; } = "";

    public float Scale { get; set; } = 1;

    public float Rotate { get; set; }

    public float[] At { get; set; } = [0, 0];

    public string? Backing { get; set; }
}

/// <summary>One picture: its size, palette and layers.</summary>
public class PictureArt
{
    public int[]? Size { get; set; }

    public string? Palette { get; set; }

    public List<Layer> Layers { get; set; } = [];
}

/// <summary>
/// One description file under content/art/&lt;Scene&gt;/: a view's picture, the parts it reuses, its
/// hotspots and the overlays drawn over it in the same geometry. The file and each overlay are
/// named like the scene object they belong to, whose colliders the hotspots place.
/// </summary>
public sealed class ViewArt : PictureArt
{
    /// <summary>The picture's name in the picture table, or its resource path; the file's name when left out.</summary>
    public string? Picture { get; set; }

    public Dictionary<string, Part> Parts { get; set; } = [];

    /// <summary>Each a rectangle [left, top, width, height] or a list of them (cells sharing one name).</summary>
    public Dictionary<string, object> Hotspots { get; set; } = [];

    public Dictionary<string, OverlayArt> Overlays { get; set; } = [];

    /// <summary>The devices this file describes, with every place a view of its room shows them.</summary>
    public Dictionary<string, Device> Devices { get; set; } = [];
}

/// <summary>An overlay: drawn in the view's full-size geometry, then trimmed to what it draws.</summary>
public sealed class OverlayArt
{
    /// <summary>The picture's name in the picture table, or its resource path; the overlay's own name when left out.</summary>
    public string? Picture { get; set; }

    public List<Layer> Layers { get; set; } = [];

    public Dictionary<string, object> Hotspots { get; set; } = [];
}

/// <summary>One layer: a shape (exactly one of rect, ellipse, polygon, line, text, use, group) and how it is painted.</summary>
public sealed class Layer
{
    public float[]? Rect { get; set; }

    public float[]? Ellipse { get; set; }

    public float[]? Circle { get; set; }

    public List<float[]>? Polygon { get; set; }

    public List<float[]>? Line { get; set; }

    public string? Text { get; set; }

    public string? Use { get; set; }

    public List<Layer>? Group { get; set; }

    public float Radius { get; set; }

    public float[]? At { get; set; }

    public float Size { get; set; } = 64;

    public string Align { get; set; } = "center";

    public bool Bold { get; set; }

    public float Scale { get; set; } = 1;

    public float[]? Stretch { get; set; }

    public float Rotate { get; set; }

    public float Opacity { get; set; } = 1;

    public object? Fill { get; set; }

    public string? Stroke { get; set; }

    public float Width { get; set; } = 4;

    public string? Shadow { get; set; }

    public float[]? Repeat { get; set; }

    /// <summary>A copy whose texts, and those of its group, read <paramref name="state"/> for "{state}".</summary>
    public Layer Named(string state)
    {
        var copy = (Layer)MemberwiseClone();
        copy.Text = Text?.Replace("{state}", state, StringComparison.Ordinal);
        copy.Group = Group?.Select(l => l.Named(state)).ToList();
        return copy;
    }
}
