/*
 * Checks what Instantiate makes of a template built in code. The constructor puts only the shelf
 * into the host and fills a Holder on the detached template with values, collections, an event and
 * references that point inside and outside the template's tree. The tests then copy the template
 * and check that its data is separate, that inner references are redirected, and that only the
 * copies run.
 */
using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class TemplateTests
{
    private readonly Journal journal = new();
    private readonly HeadlessHost host;
    private readonly GameObject template;
    private readonly GameObject shelf;
    private readonly Picture picture = new("Items/Key", 200, 200);

    public TemplateTests()
    {
        shelf = Node("Shelf");
        host = Host(shelf);
        // The dictionary has a comparer that ignores case, so a copy that carried over only the
        // entries would be noticed.
        var holder = new Holder
        {
            Numbers = [1, 2],
            Counts = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["key"] = 1 },
            Outside = shelf,
            Picture = picture,
            Secret = 7,
        };
        // One Probe is disabled and Badge is inactive, so that both states can be checked in the
        // copy. The template is not handed to the host.
        template = Node("Item", holder, Node("Icon", new Probe(journal), new Probe(journal).Disabled()).At(0, 1), Node("Badge").Inactive());
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        // The references are set only now because the children are reachable only after the tree
        // is built.
        holder.Icon = template.Children[0];
        holder.Self = holder;
        holder.IconTransform = template.Children[0].Transform;
        holder.IconProbe = template.Children[0].GetComponent<Probe>();
        holder.Clicked.Add(holder, nameof(Holder.Click));
    }

    [Fact]
    public void A_copy_is_deep_with_its_own_tree_components_and_values()
    {
        var copy = host.Runtime.Instantiate(template, shelf);
        var original = template.GetComponent<Holder>()!;
        var holder = copy.GetComponent<Holder>()!;

        Assert.Equal("/Shelf/Item", copy.Path);
        Assert.Equal(["Icon", "Badge"], copy.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), copy.Children[0].Transform.LocalPosition);
        Assert.False(copy.Children[1].ActiveSelf);
        Assert.Equal([true, false], copy.Children[0].Components.Select(c => c.Enabled));
        Assert.Equal(7, holder.Secret);

        Assert.Equal([1, 2], holder.Numbers);
        Assert.NotSame(original.Numbers, holder.Numbers);
        Assert.NotSame(original.Counts, holder.Counts);
        // The key was stored as "key"; finding it as "KEY" shows that the copy kept the comparer.
        Assert.Equal(1, holder.Counts["KEY"]);
        // The copy is changed and then the original is read, which proves that the collections are
        // separate in content and not just different objects.
        holder.Numbers.Add(3);
        holder.Counts["other"] = 2;
        Assert.Equal([1, 2], original.Numbers);
        Assert.Single(original.Counts);
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_outside_ones_stay()
    {
        var copy = host.Runtime.Instantiate(template);
        var holder = copy.GetComponent<Holder>()!;

        Assert.Same(copy.Children[0], holder.Icon);
        Assert.Same(holder, holder.Self);
        Assert.Same(copy.Children[0].Transform, holder.IconTransform);
        Assert.Same(copy.Children[0].GetComponent<Probe>(), holder.IconProbe);
        // The shelf and the picture are not part of the template's tree, so the copy shares them
        // with the original.
        Assert.Same(shelf, holder.Outside);
        Assert.Same(picture, holder.Picture);

        // The event's target was the template's Holder. The click must count on the copy and leave
        // the template at 0.
        holder.Clicked.Invoke();
        Assert.Equal(1, holder.Clicks);
        Assert.Equal(0, template.GetComponent<Holder>()!.Clicks);
    }

    [Fact]
    public void Only_the_copies_come_alive()
    {
        host.Runtime.Instantiate(template);
        host.Runtime.Instantiate(template, new Vector3(4, 0, 0));
        host.Step();
        // Each copy has one enabled Probe, so each phase shows two entries; the disabled ones
        // write nothing. Both starts come before the first update.
        Assert.Equal("Icon.enable Icon.enable Icon.start Icon.start Icon.update Icon.update", journal.ToString());
        Assert.Null(template.Runtime);
        Assert.False(template.GetComponent<Holder>()!.HasStarted);
    }

    /// <summary>
    /// Has a member for each kind of value or reference that copying must handle.
    /// </summary>
    private sealed class Holder : Component
    {
        public List<int> Numbers = [];
        public Dictionary<string, int> Counts = [];
        public GameObject? Icon;
        public Holder? Self;
        public Transform? IconTransform;
        public Probe? IconProbe;
        public GameObject? Outside;
        public Picture? Picture;
        public SceneEvent Clicked = new();
        public int Clicks;

        /// <summary>
        /// Can be set only in an initializer from C#, yet the copy must carry its value too.
        /// </summary>
        public int Secret { get; init; }

        /// <summary>
        /// Bound to the event by its name, so the event calls it on whichever Holder is the target.
        /// </summary>
        public void Click() => Clicks++;
    }
}
