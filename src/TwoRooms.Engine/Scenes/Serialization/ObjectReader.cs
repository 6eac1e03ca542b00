namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Builds scene objects as their maps stream past: name, tag, active flag, local transform,
/// components and children, or a copy of a template with any of those overridden or added.
/// Missing keys keep the object's defaults (or the template's).
/// </summary>
internal static class ObjectReader
{
    private const string Keys = "template, name, tag, active, position, rotation, scale, components, children";

    /// <summary>A list of objects under <paramref name="parent"/>, or of roots when there is none.</summary>
    public static void ReadList(FileBuild build, YamlReader yaml, GameObject? parent, string listKey)
    {
        if (!yaml.TryStartList())
        {
            var node = yaml.Node();
            build.Problem(node.Line, parent, listKey, $"expected a list of objects, found {node.Kind}");
            return;
        }

        while (!yaml.TryEnd())
        {
            Read(build, yaml, parent, listKey);
        }
    }

    /// <summary>One object; a root when <paramref name="parent"/> is null.</summary>
    public static void Read(FileBuild build, YamlReader yaml, GameObject? parent, string listKey)
    {
        if (!yaml.TryStartMap(out var line))
        {
            var node = yaml.Node();
            build.Problem(node.Line, parent, listKey, $"expected an object (a map with {Keys}), found {node.Kind}");
            return;
        }

        var o = new GameObject("?");
        if (parent == null)
        {
            build.Roots.Add(o);
        }
        else
        {
            parent.AddChild(o);
        }

        build.Session.ObjectCount++;
        build.Note(o, "", line);

        var entries = ReadKeys(build, yaml, o, out var seen);
        var inherited = entries.Find(e => e.Key.Text == "template") is { Key: { } templateKey, Value: var templateName }
            ? Instantiate(build, o, new FieldSite(build, o, templateKey.Text), templateName)
            : [];

        foreach (var (key, value) in entries.Where(e => e.Key.Text != "template"))
        {
            Apply(build, o, key, value, new FieldSite(build, o, key.Text), inherited);
        }

        if (!seen.Contains("name") && !seen.Contains("template"))
        {
            build.Problem(line, o, "name", "missing: every object needs a name");
        }
    }

    /// <summary>
    /// The rest of the object's map. Its children are read at once; its own keys wait for the end of
    /// the map, since an instance starts as a copy of its template wherever 'template' stands among
    /// them, and they then override that copy. <paramref name="seen"/> names every key written.
    /// </summary>
    private static List<KeyValuePair<ScalarNode, DataNode>> ReadKeys(FileBuild build, YamlReader yaml, GameObject o, out HashSet<string> seen)
    {
        var entries = new List<KeyValuePair<ScalarNode, DataNode>>();
        seen = new HashSet<string>(StringComparer.Ordinal);
        while (!yaml.TryEnd())
        {
            var key = yaml.Key();
            build.Note(o, key.Text, key.Line);
            if (!seen.Add(key.Text))
            {
                new FieldSite(build, o, key.Text).Problem(key, "duplicate key");
                yaml.Node();
            }
            else if (key.Text == "children")
            {
                ReadList(build, yaml, o, key.Text);
            }
            else
            {
                entries.Add(new(key, yaml.Node()));
            }
        }

        return entries;
    }

    /// <summary>
    /// Makes the object a copy of the template it names (its children so far come after the
    /// template's) and returns the copied root's components, which the entry's components override.
    /// </summary>
    private static IReadOnlyList<Component> Instantiate(FileBuild build, GameObject o, FieldSite site, DataNode value)
    {
        if (value is not ScalarNode { IsNull: false } name)
        {
            site.Problem(value, $"expected a template name, found {value.Kind}");
            return [];
        }

        if (build.Session.Template(name.Text, site, name) is not { } template)
        {
            return [];
        }

        TemplateCloner.CloneOnto(template, o);
        build.Session.ObjectCount += template.SelfAndDescendants().Count() - 1;
        return o.Components.ToArray();
    }

    private static void Apply(FileBuild build, GameObject o, ScalarNode key, DataNode value, FieldSite site, IReadOnlyList<Component> inherited)
    {
        switch (key.Text)
        {
            case "name":
                if (value is ScalarNode { IsNull: false } name)
                {
                    o.Name = name.Text;
                }
                else
                {
                    site.Problem(value, $"expected the object's name, found {value.Kind}");
                }

                break;
            case "tag":
                ValueReader.Read(value, typeof(string), site, v => o.Tag = (string?)v ?? GameObject.DefaultTag);
                break;
            case "active":
                ValueReader.Read(value, typeof(bool), site, v => o.SetActive((bool)v!));
                break;
            case "position":
                ValueReader.ReadVector3(value, site, 0f, v => o.Transform.LocalPosition = v);
                break;
            case "rotation":
                ValueReader.Read(value, typeof(float), site, v => o.Transform.LocalRotation = (float)v!);
                break;
            case "scale":
                ValueReader.ReadVector3(value, site, 1f, v => o.Transform.LocalScale = v);
                break;
            case "components":
                foreach (var item in ValueReader.ItemsOf(value, site) ?? [])
                {
                    ComponentReader.Read(build, item, o, inherited);
                }

                break;
            default:
                site.Problem(key, $"unknown key (an object has {Keys})");
                break;
        }
    }
}
