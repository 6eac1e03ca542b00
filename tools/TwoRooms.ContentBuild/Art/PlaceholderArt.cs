/*
 * Holds the settings that PictureList and the painters read. Parts left out stay at empty
 * defaults, while the rule fields stay null so that a fallback can apply. Sizes have no usable
 * default: readers index both entries, so an empty array fails there.
 */
namespace TwoRooms.ContentBuild.Art;

/// <summary>The placeholder-art description, content/art/placeholders.yaml (its comments explain each part).</summary>
public sealed class PlaceholderArt
{
    public FontChoice Font { get; set; } = new();

    public ViewStyle Views { get; set; } = new();

    public OverlayStyle Overlays { get; set; } = new();

    public List<FolderRule> Folders { get; set; } = [];

    public Dictionary<string, PictureRule> Pictures { get; set; } = [];

    public List<ExtraPicture> Extras { get; set; } = [];

    public IconSet SlotIcons { get; set; } = new();
}

public sealed class FontChoice
{
    public List<string> Files { get; set; } = [];

    public List<string> Folders { get; set; } = [];
}

public sealed class ViewStyle
{
    public int[] Size { get; set; } = [];

    public List<float> Hues { get; set; } = [];
}

public sealed class OverlayStyle
{
    public int[] Size { get; set; } = [];

    public int[] Card { get; set; } = [];

    /// <summary>
    /// Left, top, right and bottom limits for card centres, not edges: three columns over 100 to
    /// 500 centre at 100, 300 and 500.
    /// </summary>
    public int[] Area { get; set; } = [];

    public int[] Grid { get; set; } = [];
}

/// <summary>How a picture is drawn; a picture's own rule fills in over its folder's.</summary>
public class PictureRule
{
    /// <summary>
    /// Null means not set, and each field falls back separately.
    /// </summary>
    public string? Style { get; set; }

    public string? Colour { get; set; }

    public int[]? Size { get; set; }

    public string? Direction { get; set; }
}

public sealed class FolderRule : PictureRule
{
    /// <summary>
    /// The empty default matches pictures at the top level.
    /// </summary>
    public string Folder { get; set; } = "";
}

public sealed class ExtraPicture : PictureRule
{
    public string Path { get; set; } = "";
}

public sealed class IconSet
{
    public string Folder { get; set; } = "";

    public int[] Size { get; set; } = [];

    public List<string> Items { get; set; } = [];
}
