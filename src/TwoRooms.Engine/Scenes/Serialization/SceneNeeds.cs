using System.Reflection;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The validator's check of what components look up while they run: every object a component
/// names (<see cref="NeedsObjectAttribute"/>) is there when the scene is played, and the first of
/// that name, the one a look-up finds, carries the component it is looked up for; every object of
/// a tag it looks up carries its component (<see cref="NeedsTaggedAttribute"/>); every field it
/// cannot do without is set (<see cref="AuthoredAttribute"/>); every component
/// it needs beside it is there (<see cref="NeedsComponentAttribute"/>); and every scene it names
/// (<see cref="SceneNameAttribute"/>) has a file. An object is there when the scene holds it or,
/// by the <see cref="SceneEntryRule"/>, the first scene keeps it for this one (without a rule, when
/// any scene keeps it). Such a gap would otherwise show only in play, as a fault.
/// </summary>
internal sealed class SceneNeeds(SourceSites sites, ProblemSink problems, IReadOnlyCollection<string> scenes, SceneEntryRule? entry)
{
    private readonly List<GameObject> kept = [];

    /// <summary>Notes the objects of a scene that stay for later scenes (with a rule, of its first scene only).</summary>
    public void CollectKept(string scene, IReadOnlyList<GameObject> roots)
    {
        if (entry == null || entry.FirstScene == scene)
        {
            kept.AddRange(roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Components.Any(c => c.GetType().IsDefined(typeof(KeptAcrossScenesAttribute)))));
        }
    }

    public void Check(string scene, IReadOnlyList<GameObject> roots)
    {
        var objects = roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var alone = entry != null && (entry.FirstScene == scene || entry.EntersAlone(roots));
        var present = alone ? objects : [.. kept.Where(o => !objects.Contains(o)), .. objects];
        foreach (var component in objects.SelectMany(o => o.Components))
        {
            foreach (var need in component.GetType().GetCustomAttributes<NeedsObjectAttribute>())
            {
                CheckObject(component, need, present);
            }

            foreach (var need in component.GetType().GetCustomAttributes<NeedsTaggedAttribute>())
            {
                foreach (var tagged in present.Where(o => o.Tag == need.Tag && ActiveInFile(o) && !o.Components.Any(need.Component.IsInstanceOfType)))
                {
                    Report(component, $"needs every object tagged {need.Tag} to carry a {need.Component.Name}, but \"{tagged.Path}\" has none");
                }
            }
        }

        // The scene's objects and every template object its fields name, as their copies will be.
        var seen = new HashSet<GameObject>();
        var pending = new Queue<GameObject>(objects);
        while (pending.TryDequeue(out var o))
        {
            if (!seen.Add(o))
            {
                continue;
            }

            foreach (var component in o.Components)
            {
                CheckOwn(component);
                foreach (var template in Authored(component).SelectMany(t => t.SelfAndDescendants()))
                {
                    pending.Enqueue(template);
                }
            }
        }
    }

    private void CheckOwn(Component component)
    {
        var type = component.GetType();
        foreach (var need in type.GetCustomAttributes<NeedsComponentAttribute>())
        {
            if (!component.GameObject.Components.Any(need.Component.IsInstanceOfType))
            {
                Report(component, $"needs a {need.Component.Name} on its own object");
            }
        }

        CheckSceneNames(component, type);
    }

    /// <summary>Reports every authored field left unset or set to an object without what it must carry; returns the objects they name.</summary>
    private IEnumerable<GameObject> Authored(Component component)
    {
        var named = new List<GameObject>();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<AuthoredAttribute>() is not { } authored)
            {
                continue;
            }

            var target = field.GetValue(component) switch
            {
                GameObject o => o,
                Component c => c.GameObject,
                _ => null,
            };
            if (target == null)
            {
                Report(component, $"{field.Name} is not set, and the component cannot do without it");
            }
            else
            {
                if (authored.Carrying != null && !target.Components.Any(authored.Carrying.IsInstanceOfType))
                {
                    Report(component, $"{field.Name} names \"{target.Name}\", which has no {authored.Carrying.Name}");
                }

                named.Add(target);
            }
        }

        return named;
    }

    private void CheckObject(Component component, NeedsObjectAttribute need, List<GameObject> present)
    {
        // A look-up finds the first active object of the name; one inactive in the file may be switched on first.
        var named = present.Where(o => o.Name == need.Name).ToList();
        var found = named.FirstOrDefault(ActiveInFile) ?? named.FirstOrDefault();
        if (found == null)
        {
            Report(component, $"needs a scene object \"{need.Name}\"{With(need.Component)}, which neither this scene nor an object kept from another has");
        }
        else if (need.Component != null && !found.Components.Any(need.Component.IsInstanceOfType))
        {
            Report(component, $"needs a scene object \"{need.Name}\"{With(need.Component)}, but the \"{need.Name}\" a look-up finds has none");
        }
    }

    private void CheckSceneNames(Component component, Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.IsDefined(typeof(SceneNameAttribute))))
        {
            var name = field.GetValue(component) as string;
            if (name == null || !scenes.Contains(name))
            {
                var named = string.IsNullOrEmpty(name) ? "names no scene" : $"names the scene \"{name}\", which has no file";
                Report(component, $"{field.Name} {named}; the scenes are {string.Join(", ", scenes)}");
            }
        }
    }

    private static bool ActiveInFile(GameObject o) => o.ActiveSelf && (o.Parent == null || ActiveInFile(o.Parent));

    private static string With(Type? component) => component == null ? "" : $" with a {component.Name}";

    private void Report(Component component, string message)
    {
        var (file, line) = sites.Of(component) ?? ("scenes", 0);
        problems.Add(file, line, component.GameObject, component.GetType().Name, message);
    }
}
