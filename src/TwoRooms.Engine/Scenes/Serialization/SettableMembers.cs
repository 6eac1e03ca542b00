using System.Collections.Concurrent;
using System.Reflection;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>A public field or settable property a scene file can write.</summary>
internal sealed class SettableMember(MemberInfo member, Type type, Action<object, object?> set)
{
    public string Name { get; } = member.Name;

    public Type Type { get; } = type;

    /// <summary>A text naming a picture its component loads later (<see cref="PicturePathAttribute"/>).</summary>
    public bool NamesPicture { get; } = member.IsDefined(typeof(PicturePathAttribute));

    public void Set(object target, object? value) => set(target, value);
}

/// <summary>
/// The writable members of a component type, looked up once per type. A key matches a member of
/// the same name, or, failing that, of the name with its first letter upper-cased, so files can
/// write "sortingOrder" for the engine's SortingOrder property.
/// </summary>
internal sealed class SettableMembers
{
    private static readonly ConcurrentDictionary<Type, SettableMembers> Cache = new();

    private readonly Dictionary<string, SettableMember> byName = new(StringComparer.Ordinal);

    private SettableMembers(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly && !field.IsLiteral)
            {
                byName.TryAdd(field.Name, new SettableMember(field, field.FieldType, field.SetValue));
            }
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                byName.TryAdd(property.Name, new SettableMember(property, property.PropertyType, property.SetValue));
            }
        }
    }

    public static SettableMembers Of(Type type) => Cache.GetOrAdd(type, static t => new SettableMembers(t));

    public SettableMember? Find(string key)
    {
        if (byName.TryGetValue(key, out var member))
        {
            return member;
        }

        return key.Length > 0 && char.IsLower(key[0]) && byName.TryGetValue(char.ToUpperInvariant(key[0]) + key[1..], out member)
            ? member
            : null;
    }
}
