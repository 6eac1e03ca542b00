using System.Numerics;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Builds one scene object and its subtree from a file entry: name, tag, active flag,
/// local transform, components and children. Missing keys keep the object's defaults.
/// </summary>
internal static class ObjectReader
{
    private const string Keys = "name, tag, active, position, rotation, scale, components, children";

    /// <summary>Builds a root object; <paramref name="listKey"/> names the key it was listed under, for problems.</summary>
    public static void ReadRoot(FileBuild build, DataNode node, string listKey)
    {
        if (Read(build, node, null, listKey) is { } root)
        {
            build.Roots.Add(root);
        }
    }

    private static GameObject? Read(FileBuild build, DataNode node, GameObject? parent, string listKey)
    {
        if (node is not MapNode map)
        {
            build.Problem(node.Line, parent?.Path ?? "/", listKey, $"expected an object (a map with {Keys}), found {node.Kind}");
            return null;
        }

        var o = new GameObject(NameOf(build, map, parent));
        parent?.AddChild(o);
        build.Session.ObjectCount++;
        foreach (var (key, value) in build.Entries(map, o))
        {
            var site = new FieldSite(build, o, key.Text);
            switch (key.Text)
            {
                case "name":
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
                case "children":
                    foreach (var item in ValueReader.ItemsOf(value, site) ?? [])
                    {
                        Read(build, item, o, "children");
                    }

                    break;
                default:
                    site.Problem(key, $"unknown key (an object has {Keys})");
                    break;
            }
        }

        return o;
    }

    private static string NameOf(FileBuild build, MapNode map, GameObject? parent)
    {
        foreach (var (key, value) in map.Entries)
        {
            if (key.Text == "name")
            {
                if (value is ScalarNode { IsNull: false } name)
                {
                    return name.Text;
                }

                build.Problem(value.Line, (parent?.Path ?? "") + "/?", "name", $"expected the object's name, found {value.Kind}");
                return "?";
            }
        }

        build.Problem(map.Line, (parent?.Path ?? "") + "/?", "name", "missing: every object needs a name");
        return "?";
    }
}
