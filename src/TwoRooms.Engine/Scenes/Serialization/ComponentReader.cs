/*
 * Turns one component entry of a scene or template file into a component on its owner object. Read
 * first has FindOrCreate pick or build the component, then walks the entry's keys and hands each
 * value to ValueReader, whose result comes back through a callback to Set. Bad content is reported
 * as a problem on the build, with its line, and only the entry or key concerned is skipped.
 */
using System.Reflection;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Adds one component from a file entry: "type" names its class in the catalog, every other key
/// sets a public field or property ("enabled" reaches the component's enabled flag). On a template
/// instance an entry whose type the template's root already has sets fields on that component instead.
/// </summary>
internal static class ComponentReader
{
    public static void Read(FileBuild build, DataNode node, GameObject owner, IReadOnlyList<Component> inherited)
    {
        if (node is not MapNode map)
        {
            build.Problem(node.Line, owner, "components", $"expected a component (a map with 'type'), found {node.Kind}");
            return;
        }

        if (FindOrCreate(build, map, owner, inherited) is not { } component)
        {
            return;
        }

        var type = component.GetType();
        var members = SettableMembers.Of(type);
        build.Session.Sites?.RecordComponent(owner, type, build.File, map.Line);
        foreach (var (key, value) in build.Entries(map, owner, type.Name + "."))
        {
            // FindOrCreate has already used this key; without the skip it would be looked up as a
            // field.
            if (key.Text == "type")
            {
                continue;
            }

            build.Note(owner, $"{type.Name}.{key.Text}", key.Line);

            var site = new FieldSite(build, owner, $"{type.Name}.{key.Text}");
            if (members.Find(key.Text) is not { } member)
            {
                site.Problem(key, $"unknown field (no public field or settable property '{key.Text}' on {type.Name})");
                continue;
            }

            Action<object?> assign = v => Set(member, component, v, site, value);
            if (member.NamesPicture)
            {
                ValueReader.ReadPicturePaths(value, member.Type, site, assign);
            }
            else
            {
                ValueReader.Read(value, member.Type, site, assign);
            }
        }
    }

    private static Component? FindOrCreate(FileBuild build, MapNode map, GameObject owner, IReadOnlyList<Component> inherited)
    {
        // With no such key, FirstOrDefault gives a default entry whose Value is null, so the
        // report below falls back to the map's line.
        var typeNode = map.Entries.FirstOrDefault(e => e.Key.Text == "type").Value;
        if (typeNode is not ScalarNode { IsNull: false } name)
        {
            build.Problem(typeNode?.Line ?? map.Line, owner, "type", "missing: every component names its class under 'type'");
            return null;
        }

        if (!build.Session.Catalog.TryGet(name.Text, out var type))
        {
            build.Problem(name.Line, owner, "type", $"unknown component type '{name.Text}'");
            return null;
        }

        // The match is on the exact type: an inherited subclass of the named type does not count,
        // and a new component is added beside it.
        if (inherited.FirstOrDefault(c => c.GetType() == type) is { } existing)
        {
            return existing;
        }

        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException)
        {
            // A throwing constructor arrives wrapped, so the inner message is the useful one; a
            // missing parameterless constructor has no inner exception and gives its own.
            build.Problem(name.Line, owner, "type", $"cannot create {type.Name}: {(e.InnerException ?? e).Message}");
            return null;
        }

        // Attached before any field is set; while the owner belongs to no runtime, this runs no
        // enable step.
        owner.AddComponent(component);
        return component;
    }

    /// <summary>
    /// Only exceptions wrapped by reflection, such as a throwing property setter's, become
    /// problems; others pass through to the caller.
    /// </summary>
    private static void Set(SettableMember member, Component component, object? value, FieldSite site, DataNode at)
    {
        try
        {
            member.Set(component, value);
        }
        catch (TargetInvocationException e)
        {
            site.Problem(at, $"{member.Name} refused the value: {e.InnerException?.Message}");
        }
    }
}
