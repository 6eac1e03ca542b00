using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Core.Checks;

/// <summary>The director polls the puzzle group <see cref="Group"/> of the family whose cells carry <see cref="CellsTag"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PollsGroupAttribute(string group, string cellsTag) : Attribute
{
    public string Group { get; } = group;

    public string CellsTag { get; } = cellsTag;
}

/// <summary>The component waits for a gimmick that something else in its scene must award.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class WaitsForAttribute(GIMMICK gimmick) : Attribute
{
    public GIMMICK Gimmick { get; } = gimmick;
}

/// <summary>A tap on the component does something only with <see cref="Item"/> focused in the bar.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TakesFocusedAttribute(ITEM item) : Attribute
{
    public ITEM Item { get; } = item;
}

/// <summary>A tap on the component can award <see cref="Gimmick"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AwardsAttribute(GIMMICK gimmick) : Attribute
{
    public GIMMICK Gimmick { get; } = gimmick;
}

/// <summary>A tap on the component can put <see cref="Item"/> into the bar.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GivesItemAttribute(ITEM item) : Attribute
{
    public ITEM Item { get; } = item;
}

/// <summary>The component stores its done flag under its own object's name, so that name is a store key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredUnderItsNameAttribute : Attribute;
