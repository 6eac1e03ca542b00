/*
 * Converts parsed scene nodes into typed values by dispatching on the field's type. Read settles
 * nulls, then takes a reader from ReaderFor, which tries the exact-type table before the ordered
 * list of kinds; the array and list readers call Read again for each item, so nesting follows the
 * type. Results leave only through the assign callback, and misfits go to the FieldSite as
 * problems instead of exceptions. ReadPicturePaths stands outside this dispatch and must be called
 * directly. The lookup tables are static and shared, and the enum cache fills as types are met.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Turns a file value into a value of a field's type and hands it to <c>assign</c>. Plain values
/// are assigned at once; object references wait for the whole tree (see <see cref="ReferenceReader"/>).
/// A value that does not fit is a problem and leaves the field as it was.
/// </summary>
internal static class ValueReader
{
    private delegate bool Parse(string text, out object value);

    /// <summary>
    /// Must stay declared above ByType: static initializers run in textual order, and ExactReaders
    /// walks this table while ByType is being built. Parsing uses the invariant culture, so "1.5"
    /// reads the same on every machine. An int text beyond the type's range, such as 99999999999,
    /// fails to parse and is reported like a word would be.
    /// </summary>
    private static readonly Dictionary<Type, (string Expected, Parse Parse)> Scalars = new()
    {
        [typeof(int)] = ("a whole number", (string t, out object v) => Box(int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var x), x, out v)),
        [typeof(long)] = ("a whole number", (string t, out object v) => Box(long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var x), x, out v)),
        [typeof(float)] = ("a number", (string t, out object v) => Box(float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var x), x, out v)),
        [typeof(double)] = ("a number", (string t, out object v) => Box(double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var x), x, out v)),
        [typeof(bool)] = ("true or false", (string t, out object v) => Box(bool.TryParse(t, out var x), x, out v)),
    };

    /// <summary>
    /// Maps each enum type to its values by name, built on first use; concurrent because the cache
    /// is static and may be reached from several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> EnumValues = new();

    private delegate void Reader(DataNode node, Type type, FieldSite site, Action<object?> assign);

    /// <summary>Readers of one exact field type each.</summary>
    private static readonly Dictionary<Type, Reader> ByType = ExactReaders();

    /// <summary>Readers of a kind of type, asked in order when no exact reader fits.</summary>
    private static readonly (Func<Type, bool> Handles, Reader Read)[] ByKind =
    [
        (static t => t.IsEnum, ReadEnum),
        (ReferenceReader.IsReference, ReferenceReader.Read),
        (static t => t.IsArray && t.GetArrayRank() == 1, static (n, t, s, a) => ReadArray(n, t.GetElementType()!, s, a)),
        (static t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>), ReadList),
    ];

    public static void Read(DataNode node, Type type, FieldSite site, Action<object?> assign)
    {
        // An int? is read as an int: the boxed int a reader assigns also fits the nullable field.
        // Only the null value needs handling here, since no reader is registered for the nullable
        // type itself.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            type = underlying;
            if (node is ScalarNode { IsNull: true })
            {
                assign(null);
                return;
            }
        }
        else if (!type.IsValueType && node is ScalarNode { IsNull: true })
        {
            // Null is settled before a reader is chosen, so it also clears a reference-type field
            // whose type has no reader. A null for a plain value type such as int passes on to its
            // reader, which has to refuse it.
            assign(null);
            return;
        }

        if (ReaderFor(type) is { } reader)
        {
            reader(node, type, site, assign);
        }
        else
        {
            site.Problem(node, $"a scene file cannot set a field of type {type.Name}");
        }
    }

    private static Reader? ReaderFor(Type type)
    {
        if (ByType.TryGetValue(type, out var exact))
        {
            return exact;
        }

        // The first match wins, so a broader kind added to the list belongs after the narrower
        // ones.
        foreach (var (handles, read) in ByKind)
        {
            if (handles(type))
            {
                return read;
            }
        }

        return null;
    }

    private static Dictionary<Type, Reader> ExactReaders()
    {
        var readers = new Dictionary<Type, Reader>
        {
            [typeof(string)] = static (n, _, s, a) =>
            {
                if (AsScalar(n, s, "a text") is { } text)
                {
                    a(text.Text);
                }
            },
            [typeof(Vector2)] = static (n, _, s, a) =>
            {
                if (Numbers(n, s, 2, 2, "[x, y]") is { } xy)
                {
                    a(new Vector2(xy[0], xy[1]));
                }
            },
            [typeof(Vector3)] = static (n, _, s, a) => ReadVector3(n, s, 0f, v => a(v)),
            [typeof(Color)] = static (n, _, s, a) => ReadColor(n, s, a),
            [typeof(Picture)] = static (n, _, s, a) => ReadAsset(n, s, "picture", path => s.File.Session.Assets.Picture(path, s.Owner), a),
            [typeof(AudioClip)] = static (n, _, s, a) => ReadAsset(n, s, "sound clip", s.File.Session.Assets.Clip, a),
            [typeof(SceneEvent)] = static (n, _, s, a) => ReferenceReader.ReadEvent(n, s, a),
        };
        // The deconstructed variables are new in each round, so each lambda keeps its own expected
        // text and parser.
        foreach (var (type, (expected, parse)) in Scalars)
        {
            readers[type] = (n, _, s, a) => ReadScalar(n, s, expected, parse, a);
        }

        return readers;
    }

    private static void ReadScalar(DataNode node, FieldSite site, string expected, Parse parse, Action<object?> assign)
    {
        if (AsScalar(node, site, expected) is not { } text)
        {
            return;
        }

        if (parse(text.Text, out var value))
        {
            assign(value);
        }
        else
        {
            site.Problem(node, $"expected {expected}, found {text.Kind}");
        }
    }

    /// <summary>A position or scale: [x, y] or [x, y, z], with <paramref name="defaultZ"/> when z is left out.</summary>
    public static void ReadVector3(DataNode node, FieldSite site, float defaultZ, Action<Vector3> assign)
    {
        // With a defaultZ of 1, [2, 3] gives (2, 3, 1), while [2, 3, 4] ignores the default.
        if (Numbers(node, site, 2, 3, "[x, y] or [x, y, z]") is { } n)
        {
            assign(new Vector3(n[0], n[1], n.Length == 3 ? n[2] : defaultZ));
        }
    }

    public static ScalarNode? AsScalar(DataNode node, FieldSite site, string expected)
    {
        if (node is ScalarNode scalar)
        {
            return scalar;
        }

        site.Problem(node, $"expected {expected}, found {node.Kind}");
        return null;
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the TryParse in the first one has filled x before
    /// x is passed as the second. The value is set even on failure, to whatever the parse left, and
    /// means something only when the result is true.
    /// </summary>
    private static bool Box<T>(bool ok, T parsed, out object value) where T : notnull
    {
        value = parsed;
        return ok;
    }

    private static void ReadEnum(DataNode node, Type type, FieldSite site, Action<object?> assign)
    {
        if (AsScalar(node, site, $"a {type.Name} value") is not { } text)
        {
            return;
        }

        // Only declared names match, with exact case: a number, a differently cased name or a
        // comma-separated combination is reported, although Enum.Parse itself would accept numbers
        // and combinations.
        var values = EnumValues.GetOrAdd(type, static t => Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));
        if (values.TryGetValue(text.Text, out var value))
        {
            assign(value);
        }
        else
        {
            site.Problem(node, $"unknown {type.Name} value '{text.Text}' (one of {string.Join(", ", values.Keys)})");
        }
    }

    /// <summary>
    /// Returns between min and max numbers, both included, or null once the problem is reported, so
    /// callers just skip the assignment.
    /// </summary>
    private static float[]? Numbers(DataNode node, FieldSite site, int min, int max, string shape)
    {
        if (node is not ListNode list || list.Items.Count < min || list.Items.Count > max)
        {
            site.Problem(node, $"expected {shape}, found {(node is ListNode l ? $"a list of {l.Items.Count}" : node.Kind)}");
            return null;
        }

        var numbers = new float[list.Items.Count];
        for (var i = 0; i < numbers.Length; i++)
        {
            // Each number is parsed straight into its slot. One bad item discards the whole array:
            // [1, two] reports the second item and yields null, never a half-filled vector.
            if (list.Items[i] is not ScalarNode item || !float.TryParse(item.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
            {
                site.Problem(list.Items[i], $"expected {shape} with numbers, found {list.Items[i].Kind}");
                return null;
            }
        }

        return numbers;
    }

    private static void ReadColor(DataNode node, FieldSite site, Action<object?> assign)
    {
        const string expected = "a colour \"#RRGGBB\" or \"#RRGGBBAA\"";
        if (AsScalar(node, site, expected) is not { } text)
        {
            return;
        }

        if (Color.TryParseHex(text.Text) is { } color)
        {
            assign(color);
        }
        else
        {
            // Writing #FF0000 without quotes leaves an empty value, because YAML takes the rest of
            // the line as a comment; the null case therefore explains the quotes.
            site.Problem(node, text.IsNull
                ? $"expected {expected} in quotes (an unquoted # starts a comment)"
                : $"expected {expected}, found {text.Kind}");
        }
    }

    /// <summary>A picture or clip by path; a missing one leaves the field empty and is reported, not fatal.</summary>
    private static void ReadAsset<T>(DataNode node, FieldSite site, string what, Func<string, T?> load, Action<object?> assign)
        where T : class
    {
        // A missing file still assigns null, because TryLoad returns true for it; an unreadable
        // one returns false and leaves the field untouched.
        if (AsScalar(node, site, $"a {what} path") is { } path && TryLoad(node, path.Text, site, what, load, out var asset))
        {
            assign(asset);
        }
    }

    /// <summary>
    /// A picture's path (or, for a list of texts, each of them) kept as text for its component to load
    /// later; where the content is being checked, the picture is looked up as a picture field's would
    /// be, so a missing one is reported.
    /// </summary>
    public static void ReadPicturePaths(DataNode node, Type type, FieldSite site, Action<object?> assign)
    {
        if (type != typeof(List<string>))
        {
            ReadPicturePath(node, site, assign);
        }
        else if (ItemsOf(node, site) is { } items)
        {
            var paths = new List<string>(items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                // A null entry becomes "" so that the list holds no nulls.
                ReadPicturePath(items[i], site.Item(i), v => paths.Add((string?)v ?? ""));
            }

            assign(paths);
        }
    }

    private static void ReadPicturePath(DataNode node, FieldSite site, Action<object?> assign)
    {
        if (node is ScalarNode { IsNull: true })
        {
            assign(null);
        }
        else if (AsScalar(node, site, "a picture path") is { } path)
        {
            var assets = site.File.Session.Assets;
            // The load serves only to report a missing or unreadable picture; its result is
            // dropped, and the path is assigned either way.
            if (assets.ChecksPicturePaths)
            {
                TryLoad(node, path.Text, site, "picture", p => assets.Picture(p, null), out _);
            }

            assign(path.Text);
        }
    }

    /// <summary>
    /// The asset at <paramref name="path"/>, null and reported when there is none; false, reported,
    /// when the file is there but cannot be read.
    /// </summary>
    private static bool TryLoad<T>(DataNode node, string path, FieldSite site, string what, Func<string, T?> load, out T? asset)
        where T : class
    {
        // Only UnreadableAssetException becomes a reported problem; other exceptions pass through
        // to the caller.
        try
        {
            asset = load(path);
        }
        catch (UnreadableAssetException e)
        {
            site.MissingAsset(node, e.For(what, path));
            asset = null;
            return false;
        }

        if (asset == null)
        {
            site.MissingAsset(node, $"no {what} '{path}'");
        }

        return true;
    }

    private static void ReadArray(DataNode node, Type elementType, FieldSite site, Action<object?> assign)
    {
        if (ItemsOf(node, site) is not { } items)
        {
            return;
        }

        // Items that fail keep the element type's default: [1, x, 3] for an int[] reports the
        // second item and assigns 1, 0, 3.
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            // The loop variable is shared by all closures. A reference assigned after the loop
            // would see i equal to the item count and write past the end, so each callback
            // captures its own copy.
            var index = i;
            Read(items[i], elementType, site.Item(i), v => array.SetValue(v, index));
        }

        // The array is handed over even while references are pending; their callbacks later fill
        // this same instance.
        assign(array);
    }

    private static void ReadList(DataNode node, Type listType, FieldSite site, Action<object?> assign)
    {
        if (ItemsOf(node, site) is not { } items)
        {
            return;
        }

        var elementType = listType.GetGenericArguments()[0];
        // A List<int> rejects null through IList, so value types need a real default as filler.
        var empty = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
        var list = (IList)Activator.CreateInstance(listType, items.Count)!;
        // The constructor argument sets only capacity, and the list still counts zero items.
        // Filling it first makes each index valid, so late callbacks can write by position in
        // whatever order they run.
        for (var i = 0; i < items.Count; i++)
        {
            list.Add(empty);
        }

        for (var i = 0; i < items.Count; i++)
        {
            var index = i;
            Read(items[i], elementType, site.Item(i), v => list[index] = v);
        }

        assign(list);
    }

    /// <summary>
    /// Hands out the node's own list, not a copy, so callers must only read it.
    /// </summary>
    public static List<DataNode>? ItemsOf(DataNode node, FieldSite site)
    {
        if (node is ListNode list)
        {
            return list.Items;
        }

        site.Problem(node, $"expected a list, found {node.Kind}");
        return null;
    }
}
