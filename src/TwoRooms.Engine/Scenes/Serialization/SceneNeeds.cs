using System.Reflection;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The validator's check of what components look up while they run: every object a component
/// names (<see cref="NeedsObjectAttribute"/>) is in its scene or kept from another
/// (<see cref="KeptAcrossScenesAttribute"/>), and every component it needs beside it is there
/// (<see cref="NeedsComponentAttribute"/>). Such a gap would otherwise show only in play, as a
/// fault at the first frame.
/// </summary>
internal sealed class SceneNeeds(SourceSites sites, ProblemSink problems)
{
    private readonly List<GameObject> kept = [];

    /// <summary>Notes the objects of a scene that stay for every later scene.</summary>
    public void CollectKept(IEnumerable<GameObject> roots) =>
        kept.AddRange(roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Components.Any(c => c.GetType().IsDefined(typeof(KeptAcrossScenesAttribute)))));

    public void Check(IReadOnlyList<GameObject> roots)
    {
        var objects = roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var present = objects.Concat(kept).ToList();
        foreach (var component in objects.SelectMany(o => o.Components))
        {
            var type = component.GetType();
            foreach (var need in type.GetCustomAttributes<NeedsObjectAttribute>())
            {
                if (!present.Any(o => o.Name == need.Name && (need.Component == null || o.Components.Any(need.Component.IsInstanceOfType))))
                {
                    Report(component, $"needs a scene object \"{need.Name}\"{With(need.Component)}, which neither this scene nor an object kept from another has");
                }
            }

            foreach (var need in type.GetCustomAttributes<NeedsComponentAttribute>())
            {
                if (!component.GameObject.Components.Any(need.Component.IsInstanceOfType))
                {
                    Report(component, $"needs a {need.Component.Name} on its own object");
                }
            }
        }
    }

    private static string With(Type? component) => component == null ? "" : $" with a {component.Name}";

    private void Report(Component component, string message)
    {
        var (file, line) = sites.Of(component) ?? ("scenes", 0);
        problems.Add(file, line, component.GameObject, component.GetType().Name, message);
    }
}
