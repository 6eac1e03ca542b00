namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Builds scene objects as their maps stream past: name, tag, active flag, local transform,
/// components and children. Missing keys keep the object's defaults.
/// </summary>
internal static class ObjectReader
{
    private const string Keys = "name, tag, active, position, rotation, scale, components, children";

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
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (!yaml.TryEnd())
        {
            var key = yaml.Key();
            var site = new FieldSite(build, o, key.Text);
            if (!seen.Add(key.Text))
            {
                site.Problem(key, "duplicate key");
                yaml.Node();
            }
            else if (key.Text == "children")
            {
                ReadList(build, yaml, o, key.Text);
            }
            else
            {
                Apply(build, o, key, yaml.Node(), site);
            }
        }

        if (!seen.Contains("name"))
        {
            build.Problem(line, o, "name", "missing: every object needs a name");
        }
    }

    private static void Apply(FileBuild build, GameObject o, ScalarNode key, DataNode value, FieldSite site)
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
                    ComponentReader.Read(build, item, o);
                }

                break;
            default:
                site.Problem(key, $"unknown key (an object has {Keys})");
                break;
        }
    }
}
