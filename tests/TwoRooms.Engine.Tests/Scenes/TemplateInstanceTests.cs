/*
 * Checks scene entries that place a template in the tree and then change it. The Hall scene uses
 * the Lamp template twice, once with its own name and overrides and once almost bare, and Lamp
 * itself places the Cap template as a child. The tests load that scene and look at the merged
 * objects, the merged components and the references between them. The last one runs the validator
 * over the same folder without a host.
 */
using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Tests.Scenes;

public sealed class TemplateInstanceTests : IDisposable
{
    /// <summary>
    /// Partner is written with the template's own root, /Lamp/Bulb, and has to be redirected when
    /// an instance gets another name. Shade places Cap under a name of its own.
    /// </summary>
    private const string Lamp = """
        object:
          name: Lamp
          tag: Light
          position: [1, 2, 3]
          scale: [2, 2]
          components:
            - type: SpriteRenderer
              sortingOrder: 4
              color: "#FF0000"
            - type: Counter
              partner: {ref: /Lamp/Bulb}
              marks: [a]
          children:
            - name: Bulb
              components:
                - type: Everything
            - name: Shade
              template: Cap
        """;

    // The first instance names itself before it names its template; the second leaves the name to it.
    private const string Hall = """
        objects:
          - name: Hall
            children:
              - name: Left
                template: Lamp
                position: [5, 0]
                components:
                  - type: SpriteRenderer
                    sortingOrder: 9
                  - type: BoxCollider2D
                    size: [1, 1]
                children:
                  - name: Switch
              - template: Lamp
                active: false
                tag: Spare
          - name: Wiring
            components:
              - type: Everything
                target: {ref: /Hall/Left/Bulb}
                targets: [{ref: /Hall/Lamp}, {ref: /Hall/Left/Switch}, {ref: /Hall/Left/Shade}]
                renderer: {ref: /Hall/Left}
        """;

    private readonly ContentFolder content = new ContentFolder()
        .Scene("Hall", Hall)
        .Template("Lamp", Lamp)
        .Template("Cap", "object:\n  name: Cap\n  tag: Cap\n  components:\n    - type: Counter\n");

    public void Dispose() => content.Dispose();

    [Fact]
    public void An_instance_copies_its_template_and_takes_the_entrys_overrides_and_extra_children()
    {
        var host = content.Host().LoadScene("Hall");

        var hall = host.Find("Hall");
        // The second entry gives no name, so it takes Lamp from the template.
        Assert.Equal(["Left", "Lamp"], hall.Children.Select(c => c.Name));
        var (left, spare) = (hall.Children[0], hall.Children[1]);

        Assert.Equal("Light", left.Tag);
        // An override replaces the whole position: [5, 0] gives z 0 and does not keep the
        // template's 3. The scale is not mentioned in the entry, so it stays as the template has
        // it.
        Assert.Equal(new Vector3(5, 0, 0), left.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), left.Transform.LocalScale);
        // Children listed in the entry come after those of the template; they do not replace them.
        Assert.Equal(["Bulb", "Shade", "Switch"], left.Children.Select(c => c.Name));
        // Shade keeps the name given in Lamp but has the tag and the Counter of Cap.
        Assert.Equal(("Cap", true), (left.Children[1].Tag, left.Children[1].GetComponent<Counter>() != null));

        Assert.Equal((false, "Spare", new Vector3(1, 2, 3)), (spare.ActiveSelf, spare.Tag, spare.Transform.LocalPosition));
        Assert.Equal(["Bulb", "Shade"], spare.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_component_entry_sets_fields_on_the_templates_component_and_a_new_type_is_added()
    {
        var host = content.Host().LoadScene("Hall");

        var left = host.Find("Hall").Children[0];
        // The entry's SpriteRenderer is merged into the template's one and keeps its place, so
        // there is no second renderer. BoxCollider2D is new to the object and goes to the end.
        Assert.Equal([typeof(SpriteRenderer), typeof(Counter), typeof(BoxCollider2D)], left.Components.Select(c => c.GetType()));
        var sprite = left.GetComponent<SpriteRenderer>()!;
        // Only sortingOrder is overridden, from 4 to 9; the red colour still comes from the
        // template.
        Assert.Equal((9, new Color(1, 0, 0)), (sprite.SortingOrder, sprite.Color));
        Assert.Equal(new Vector2(1, 1), left.GetComponent<BoxCollider2D>()!.Size);
    }

    [Fact]
    public void References_reach_into_instances_by_their_final_paths_and_each_instance_is_its_own_copy()
    {
        var host = content.Host().LoadScene("Hall");

        var hall = host.Find("Hall");
        var (left, spare) = (hall.Children[0], hall.Children[1]);
        var wiring = host.Find("Wiring").GetComponent<Everything>()!;
        // The path uses the instance's name, Left, and reaches Bulb, which appears only in the
        // template file. References must therefore be resolved after instances are expanded and
        // named.
        Assert.Same(left.Children[0], wiring.target);
        Assert.Equal([spare, left.Children[2], left.Children[1]], wiring.targets);
        Assert.Same(left.GetComponent<SpriteRenderer>(), wiring.renderer);

        var (leftCounter, spareCounter) = (left.GetComponent<Counter>()!, spare.GetComponent<Counter>()!);
        // Both partners come from the same text, /Lamp/Bulb, yet each points to the Bulb of its
        // own instance, even under the name Left.
        Assert.Same(left.Children[0], leftCounter.partner);
        Assert.Same(spare.Children[0], spareCounter.partner);
        leftCounter.marks.Add("b");
        Assert.Equal(["a"], spareCounter.marks);
    }

    [Fact]
    public void The_validator_counts_the_objects_an_instance_brings()
    {
        var report = new ContentValidator(content.Root, ContentFolder.Catalog()).Validate();

        // Scene: Hall, Left with Bulb and Shade, Switch, Lamp with Bulb and Shade, Wiring; templates: Lamp's three, Cap.
        Assert.Equal("ok: 1 scenes, 13 objects, 0 pictures", report.Summary);
    }
}
