namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Values that point at objects: <c>{ref: /Root/Child}</c> (an object of the same file, found
/// once the whole tree is built), <c>{template: Name}</c> (a template file, built once per load),
/// and scene events, lists of <c>{ref, component, method}</c> calls. A field typed as a component
/// (or an interface) gets the first component of that type on the object named.
/// </summary>
internal static class ReferenceReader
{
    public static bool IsReference(Type type) =>
        type == typeof(GameObject) || type.IsInterface || typeof(Component).IsAssignableFrom(type);

    public static void Read(DataNode node, Type type, FieldSite site, Action<object?> assign)
    {
        if (node is not MapNode { Entries: [var (key, value)] } || key.Text is not ("ref" or "template"))
        {
            site.Problem(node, $"expected {{ref: /Object/Path}} or {{template: Name}}, found {node.Kind}");
            return;
        }

        if (ValueReader.AsScalar(value, site, $"the {key.Text}'s name") is not { } name)
        {
            return;
        }

        if (key.Text == "template")
        {
            if (site.File.Session.Template(name.Text, site, name) is { } template)
            {
                assign(Pick(template, type, site, name));
            }

            return;
        }

        if (IsPath(name, site))
        {
            site.File.Defer(() =>
            {
                if (Target(name, site) is { } target && Pick(target, type, site, name) is { } picked)
                {
                    assign(picked);
                }
            });
        }
    }

    public static void ReadEvent(DataNode node, FieldSite site, Action<object?> assign)
    {
        if (ValueReader.ItemsOf(node, site) is not { } calls)
        {
            return;
        }

        var sceneEvent = new SceneEvent();
        assign(sceneEvent);
        for (var i = 0; i < calls.Count; i++)
        {
            ReadCall(calls[i], sceneEvent, site.Item(i));
        }
    }

    private static void ReadCall(DataNode node, SceneEvent sceneEvent, FieldSite site)
    {
        if (ParseCall(node, site) is { } call && IsPath(call.Path, site))
        {
            site.File.Defer(() => BindCall(call, sceneEvent, site));
        }
    }

    /// <summary>The three parts of a call as written; null (with the problems reported) when one is missing.</summary>
    private static CallText? ParseCall(DataNode node, FieldSite site)
    {
        if (node is not MapNode map)
        {
            site.Problem(node, $"expected a call {{ref: /Object/Path, component: Type, method: Name}}, found {node.Kind}");
            return null;
        }

        ScalarNode? path = null, componentName = null, method = null;
        foreach (var (key, value) in site.File.Entries(map, site.Owner, site.Field + "."))
        {
            var part = site with { Field = $"{site.Field}.{key.Text}" };
            switch (key.Text)
            {
                case "ref":
                    path = ValueReader.AsScalar(value, part, "an object path");
                    break;
                case "component":
                    componentName = ValueReader.AsScalar(value, part, "a component type");
                    break;
                case "method":
                    method = ValueReader.AsScalar(value, part, "a method name");
                    break;
                default:
                    part.Problem(key, "unknown key (a call has ref, component and method)");
                    break;
            }
        }

        if (path == null || componentName == null || method == null)
        {
            site.Problem(map, "a call needs ref, component and method");
            return null;
        }

        return new CallText(path, componentName, method);
    }

    /// <summary>Once the whole file is built: finds the object, its component and the method, and adds the call.</summary>
    private static void BindCall(CallText call, SceneEvent sceneEvent, FieldSite site)
    {
        if (Target(call.Path, site) is not { } target)
        {
            return;
        }

        if (!site.File.Session.Catalog.TryGet(call.Component.Text, out var type))
        {
            site.Problem(call.Component, $"unknown component type '{call.Component.Text}'");
        }
        else if (Pick(target, type, site, call.Component) is Component component)
        {
            try
            {
                sceneEvent.Add(component, call.Method.Text);
            }
            catch (ArgumentException e)
            {
                site.Problem(call.Method, e.Message);
            }
        }
    }

    private sealed record CallText(ScalarNode Path, ScalarNode Component, ScalarNode Method);

    private static bool IsPath(ScalarNode path, FieldSite site)
    {
        if (path.Text.StartsWith('/'))
        {
            return true;
        }

        site.Problem(path, $"'{path.Text}' is not an object path (write it from the root: /Root/Child)");
        return false;
    }

    private static GameObject? Target(ScalarNode path, FieldSite site)
    {
        var target = site.File.Find(path.Text);
        if (target == null)
        {
            site.Problem(path, $"no object {path.Text}");
        }

        return target;
    }

    /// <summary>The object itself for a GameObject field, else its component of the field's type.</summary>
    private static object? Pick(GameObject target, Type type, FieldSite site, DataNode at)
    {
        if (type == typeof(GameObject))
        {
            return target;
        }

        var component = target.GetComponent(type);
        if (component == null)
        {
            site.Problem(at, $"{target.Path} has no {type.Name}");
        }

        return component;
    }
}
