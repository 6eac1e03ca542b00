using System.Reflection;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Core.Checks;

/// <summary>
/// Checks a room as its director and its targets will meet it, before anyone plays it: every group
/// the director polls is there in its family; every item that something waits for to be focused can
/// be picked up (or made) in the room, and every gimmick the director waits for can be awarded there;
/// and no two kinds of progress share a store key (a group, an object that stores itself, an item,
/// an item's place in the bar, a gimmick, the game's own keys). Scenes without a director (the test
/// rooms, which stock the bar through the store) are left alone.
/// </summary>
public sealed class RoomCheck : ISceneCheck
{
    /// <summary>The keys the title and the line marks keep in the store by their fixed names.</summary>
    private static readonly string[] FixedKeys = ["begin", "Element3_1_2"];

    public void Check(CheckedScene scene)
    {
        var objects = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var components = objects.SelectMany(o => o.Components).ToList();
        if (!components.Any(c => c.GetType().IsDefined(typeof(PollsGroupAttribute))))
        {
            return;
        }

        CheckGroups(scene, objects, components);
        CheckReach(scene, objects, components);
        CheckKeys(scene, objects, components);
    }

    private static void CheckGroups(CheckedScene scene, List<GameObject> objects, List<Component> components)
    {
        foreach (var director in components)
        {
            foreach (var polled in director.GetType().GetCustomAttributes<PollsGroupAttribute>())
            {
                var cells = objects.Where(o => o.Name == polled.Group && o.ActiveSelf).Select(o => o.Tag).Distinct().ToList();
                if (!cells.Contains(polled.CellsTag))
                {
                    var there = cells.Count == 0 ? "which the scene lacks" : $"but the scene's \"{polled.Group}\" is tagged {string.Join(", ", cells)}";
                    Report(scene, director, $"polls the {polled.CellsTag} group \"{polled.Group}\", {there}");
                }
            }
        }
    }

    private static void CheckReach(CheckedScene scene, List<GameObject> objects, List<Component> components)
    {
        var offered = components.OfType<Item>().Where(i => i.GameObject.GetComponent<BoxCollider2D>() != null).Select(i => i.e_item)
            .Concat(components.Select(c => c.GetType().GetCustomAttribute<GivesItemAttribute>()).OfType<GivesItemAttribute>().Select(a => a.Item))
            .ToHashSet();
        var awarded = components.OfType<ItemUse>().Select(u => u.GameObject.GetComponent<Gimmick>()).OfType<Gimmick>().Select(g => g.e_gimmick)
            .Concat(components.Select(c => c.GetType().GetCustomAttribute<AwardsAttribute>()).OfType<AwardsAttribute>().Select(a => a.Gimmick))
            .ToHashSet();
        foreach (var component in components)
        {
            foreach (var item in NeedsFocused(component).Where(i => i != ITEM.NONE && !offered.Contains(i)))
            {
                Report(scene, component, $"needs {item} focused, which no tap area of this room gives");
            }

            foreach (var waited in component.GetType().GetCustomAttributes<WaitsForAttribute>().Where(w => !awarded.Contains(w.Gimmick)))
            {
                Report(scene, component, $"waits for {waited.Gimmick}, which nothing in this room awards");
            }
        }
    }

    private static IEnumerable<ITEM> NeedsFocused(Component component) => component switch
    {
        ItemUse use => [use.useItem],
        Item item => [item.itemForcus],
        _ => component.GetType().GetCustomAttribute<TakesFocusedAttribute>() is { } takes ? [takes.Item] : [],
    };

    private static void CheckKeys(CheckedScene scene, List<GameObject> objects, List<Component> components)
    {
        var taken = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in Enum.GetNames<ITEM>())
        {
            taken[item] = "an item key";
            taken[item + "slot"] = "an item's bar key";
        }

        foreach (var gimmick in Enum.GetNames<GIMMICK>())
        {
            taken[gimmick] = "a gimmick key";
        }

        foreach (var key in FixedKeys)
        {
            taken[key] = "a key of the game's own";
        }

        var stored = components.Where(c => c.GetType().IsDefined(typeof(StoredUnderItsNameAttribute))).ToList();
        foreach (var component in stored)
        {
            Claim(scene, taken, component.GameObject.Name, $"the done flag of a {component.GetType().Name}", component);
        }

        foreach (var group in objects.Where(o => o.Tag.StartsWith("Puzzle", StringComparison.Ordinal)).GroupBy(o => (o.Name, o.Tag)))
        {
            var cell = group.First().Components.OfType<PuzzleCell>().FirstOrDefault() ?? group.First().Components.First();
            Claim(scene, taken, group.Key.Name, $"the solved flag of a {group.Key.Tag} group", cell);
        }
    }

    private static void Claim(CheckedScene scene, Dictionary<string, string> taken, string key, string what, Component by)
    {
        if (taken.TryGetValue(key, out var other))
        {
            Report(scene, by, $"stores \"{key}\" as {what}, but that store key is already {other}");
            return;
        }

        taken[key] = what;
    }

    private static void Report(CheckedScene scene, Component component, string message) =>
        scene.Problem(component.GameObject, component.GetType().Name, message);
}
