using System.Reflection;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The component types a scene file may name, by simple class name. It always knows the engine's
/// own components; the game registers its assembly. Two types with one simple name would make
/// "type: X" ambiguous, so registering the second is an error naming both.
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    public ComponentCatalog() => Register(typeof(Component).Assembly);

    /// <summary>Adds every public, concrete component type of the assembly.</summary>
    public ComponentCatalog Register(Assembly assembly)
    {
        // Its exported types only: listing them all would load its private and compiler-made types for
        // nothing. (An assembly made at run time cannot list exported types, only all.)
        foreach (var type in assembly.IsDynamic ? assembly.GetTypes() : assembly.GetExportedTypes())
        {
            if (type.IsVisible && !type.IsAbstract && !type.ContainsGenericParameters && type.IsSubclassOf(typeof(Component)))
            {
                Add(type);
            }
        }

        return this;
    }

    public bool TryGet(string name, out Type type) => types.TryGetValue(name, out type!);

    private void Add(Type type)
    {
        if (types.TryGetValue(type.Name, out var known) && known != type)
        {
            throw new InvalidOperationException(
                $"two component types are named {type.Name}: {known.FullName} ({known.Assembly.GetName().Name}) and {type.FullName} ({type.Assembly.GetName().Name})");
        }

        types[type.Name] = type;
    }
}
