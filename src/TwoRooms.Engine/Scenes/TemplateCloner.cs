using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// Deep copy of an object tree: objects, components and every field value. References that point
/// into the copied tree are redirected to the copies (a template's child wired to its own parent
/// stays wired inside the instance); references outside the tree are kept. Lists, arrays and
/// dictionaries are copied, so no two instances share a collection. A field marked
/// <see cref="NotCopiedAttribute"/> is what a component holds for itself alone (a picture it
/// loaded): the copy starts without it.
/// </summary>
public static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool Copied)[]> FieldCache = new();

    public static GameObject Clone(GameObject source)
    {
        var copy = new GameObject(source.Name);
        CloneOnto(source, copy);
        return copy;
    }

    /// <summary>
    /// Turns a detached <paramref name="target"/> into a copy of <paramref name="source"/>: it takes the
    /// source's name, tag, active flag, transform and components, and the copied children come before
    /// the ones it already has. A scene file's template instance is built this way around its own object.
    /// </summary>
    internal static void CloneOnto(GameObject source, GameObject target)
    {
        var objects = new Dictionary<GameObject, GameObject>();
        var components = new Dictionary<Component, Component>();
        var ownChildren = target.ChildList.ToList();
        CopyTree(source, target, objects, components);
        target.ChildList.RemoveRange(0, ownChildren.Count);
        target.ChildList.AddRange(ownChildren);
        foreach (var (original, clone) in components)
        {
            foreach (var (field, copied) in FieldsOf(original.GetType()))
            {
                field.SetValue(clone, copied ? Remap(field.GetValue(original), objects, components) : null);
            }
        }
    }

    private static void CopyTree(GameObject source, GameObject copy, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        copy.Name = source.Name;
        copy.Tag = source.Tag;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        objects[source] = copy;
        foreach (var component in source.Components)
        {
            var clone = component.CloneShallow();
            components[component] = clone;
            copy.AddComponent(clone);
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, copy.AddChild(new GameObject(child.Name)), objects, components);
        }
    }

    private static object? Remap(object? value, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case null or string or ValueType:
                return value;
            case GameObject o:
                return objects.GetValueOrDefault(o, o);
            case Component c:
                return components.GetValueOrDefault(c, c);
            case Transform t:
                return objects.TryGetValue(t.GameObject, out var owner) ? owner.Transform : t;
            case ICopyable copyable:
                return copyable.CopyWith(v => Remap(v, objects, components));
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), objects, components), i);
                }

                return arrayCopy;
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, objects, components));
                }

                return listCopy;
            case IDictionary dictionary when value.GetType().IsGenericType:
                var dictionaryCopy = EmptyLike(dictionary);
                foreach (DictionaryEntry entry in dictionary)
                {
                    dictionaryCopy[Remap(entry.Key, objects, components)!] = Remap(entry.Value, objects, components);
                }

                return dictionaryCopy;
            default:
                return value;
        }
    }

    /// <summary>An empty dictionary of the same type that compares keys the same way (ordinal, ignoring case, ...).</summary>
    private static IDictionary EmptyLike(IDictionary dictionary)
    {
        var type = dictionary.GetType();
        var comparer = type.GetProperty("Comparer")?.GetValue(dictionary);
        return (IDictionary)(comparer == null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!);
    }

    /// <summary>Instance fields of the component type and its bases, below <see cref="Component"/> itself.</summary>
    private static (FieldInfo Field, bool Copied)[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<(FieldInfo, bool)>();
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType)
                .Select(f => (f, !f.IsDefined(typeof(NotCopiedAttribute))))
                .Where(f => f.Item2 || !f.f.FieldType.IsValueType));
        }

        return fields.ToArray();
    });
}

/// <summary>A field value that knows how to copy itself for a template instance (scene events, for one).</summary>
public interface ICopyable
{
    object CopyWith(Func<object?, object?> remap);
}

/// <summary>A component's field that a copy of it starts without (left null): what the component holds for itself alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
