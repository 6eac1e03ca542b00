using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Tests.Scenes;

public sealed class SceneFileErrorTests
{
    /// <summary>
    /// The bad value sits on the seventh line, inside a child, so the expected message starts with
    /// templates/Bad.yaml:7 and /Bad/Inner. It proves that an error inside a template is reported
    /// against the template's own file and tree, not against the scene line that asked for it.
    /// Adding or removing a line here shifts the number that the row expects.
    /// </summary>
    private const string BadTemplate = """
        object:
          name: Bad
          children:
            - name: Inner
              components:
                - type: Everything
                  flag: maybe
        """;

    private const string LoopTemplate = """
        object:
          name: Loop
          components:
            - type: Everything
              prefab: {template: Loop}
        """;

    private const string NestTemplate = """
        object:
          name: Nest
          children:
            - name: Inner
              template: Nest
        """;

    /// <summary>A broken scenes/Broken.yaml (or a missing scene) and the start of the message it must raise.</summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "Broken", "objects:\n  - name: A\n    position: [0, 0\n  - name: B\n", "scenes/Broken.yaml:3: /: yaml: unterminated '['" },
        { "Broken", "objects:\n  - name: A\n    tag: [x\n", "scenes/Broken.yaml:3: /: yaml: unterminated '['" },
        { "Broken", "objects:\n  - name: A\n    tag: 'open\n", "scenes/Broken.yaml:3: /: yaml: " },
        { "Broken", "objcts:\n  - name: A\n", "scenes/Broken.yaml:1: /: objcts: unknown key" },
        { "Broken", "objects:\n  - tag: X\n", "scenes/Broken.yaml:2: /?: name: missing" },
        { "Broken", "objects:\n  - name: A\n    tag: One\n    tag: Two\n", "scenes/Broken.yaml:4: /A: tag: duplicate key" },
        { "Broken", "objects:\n  - children:\n      - name: B\n        active: maybe\n    name: A\n", "scenes/Broken.yaml:4: /A/B: active: expected true or false, found 'maybe'" },
        { "Broken", "objects:\n  - name: A\n    children:\n      - name: B\n        posiiton: [1, 2]\n", "scenes/Broken.yaml:5: /A/B: posiiton: unknown key" },
        { "Broken", "objects:\n  - name: A\n    components:\n      - type: Nothing\n", "scenes/Broken.yaml:4: /A: type: unknown component type 'Nothing'" },
        { "Broken", "objects:\n  - name: A\n    children:\n      - name: B\n        components:\n          - type: Everything\n            cuont: 3\n", "scenes/Broken.yaml:7: /A/B: Everything.cuont: unknown field" },
        { "Broken", Field("count: many"), "scenes/Broken.yaml:5: /A: Everything.count: expected a whole number, found 'many'" },
        { "Broken", Field("flag: 1.5"), "scenes/Broken.yaml:5: /A: Everything.flag: expected true or false, found '1.5'" },
        { "Broken", Field("mood: calm"), "scenes/Broken.yaml:5: /A: Everything.mood: unknown Mood value 'calm'" },
        { "Broken", Field("tint: \"#12345\""), "scenes/Broken.yaml:5: /A: Everything.tint: expected a colour" },
        { "Broken", Field("tint: #FF0000"), "scenes/Broken.yaml:5: /A: Everything.tint: expected a colour \"#RRGGBB\" or \"#RRGGBBAA\" in quotes" },
        { "Broken", Field("offset: [1, 2, 3]"), "scenes/Broken.yaml:5: /A: Everything.offset: expected [x, y], found a list of 3" },
        { "Broken", Field("numbers: [1, two, 3]"), "scenes/Broken.yaml:5: /A: Everything.numbers[1]: expected a whole number, found 'two'" },
        { "Broken", Field("label: [a, b]"), "scenes/Broken.yaml:5: /A: Everything.label: expected a text, found a list" },
        { "Broken", Field("target: {ref: /Nowhere}"), "scenes/Broken.yaml:5: /A: Everything.target: no object /Nowhere" },
        { "Broken", Field("target: {ref: A}"), "scenes/Broken.yaml:5: /A: Everything.target: 'A' is not an object path" },
        { "Broken", Field("renderer: {ref: /A}"), "scenes/Broken.yaml:5: /A: Everything.renderer: /A has no SpriteRenderer" },
        { "Broken", Field("prefab: {template: Nope}"), "scenes/Broken.yaml:5: /A: Everything.prefab: no template file templates/Nope.yaml" },
        { "Broken", Field("prefab: {template: Bad}"), "templates/Bad.yaml:7: /Bad/Inner: Everything.flag: expected true or false, found 'maybe'" },
        { "Broken", Field("prefab: {template: Loop}"), "templates/Loop.yaml:5: /Loop: Everything.prefab: template cycle: Loop -> Loop" },
        { "Broken", Field("onTap: [{ref: /A, component: Everything, method: Nope}]"), "scenes/Broken.yaml:5: /A: Everything.onTap[0]: Everything has no public method Nope()" },
        { "Broken", Field("onTap: [{ref: /A, component: Counter, method: Hit}]"), "scenes/Broken.yaml:5: /A: Everything.onTap[0]: /A has no Counter" },
        { "Broken", "objects:\n  - name: A\n    template: Nope\n", "scenes/Broken.yaml:3: /A: template: no template file templates/Nope.yaml" },
        { "Broken", "objects:\n  - template: Nest\n", "templates/Nest.yaml:5: /Nest/Inner: template: template cycle: Nest -> Nest" },
        { "Broken", "objects:\n  - template: Plain\n    components:\n      - type: Counter\n        hits: lots\n", "scenes/Broken.yaml:5: /Plain: Counter.hits: expected a whole number, found 'lots'" },
        { "Nope", "", "scenes/Nope.yaml:0: /: file: no file scenes/Nope.yaml" },
        { "Broken", Field("label: " + new string('[', 100_000)), "scenes/Broken.yaml:5: /: yaml: maps and lists nest deeper than 64 levels" },
        { "Broken", Field("label: " + string.Concat(Enumerable.Repeat("{a: ", 100_000))), "scenes/Broken.yaml:5: /: yaml: maps and lists nest deeper than 64 levels" },
        { "Broken", "objects:\n" + string.Concat(Enumerable.Repeat("  - name: A\n", 800_000)), "scenes/Broken.yaml:0: /: file: the file has 9600009 bytes, more than the 8388608" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_names_file_line_object_and_field(string scene, string yaml, string expected)
    {
        // The YAML is stored as Broken whatever scene the row loads, so the row that asks for Nope
        // finds no file. The templates are present for all rows, but a faulty one matters only
        // when the scene names it. Plain is a valid one: its row puts the mistake in the scene's
        // override, so the error names the scene file and takes /Plain from the template's name.
        using var content = new ContentFolder()
            .Scene("Broken", yaml)
            .Template("Bad", BadTemplate)
            .Template("Loop", LoopTemplate)
            .Template("Nest", NestTemplate)
            .Template("Plain", "object:\n  name: Plain\n  components:\n    - type: Counter\n");

        // Assert.Throws accepts exactly this exception type, so a parser or conversion exception
        // that escapes unwrapped fails the test.
        var error = Assert.Throws<SceneLoadException>(() => content.Host().LoadScene(scene));

        // Only the start is compared, so a row can leave out the end of a message. The row with
        // the unclosed quote stops after "yaml: " and leaves the parser's wording open.
        Assert.StartsWith(expected, error.Message);
    }

    /// <summary>A scene whose one object /A has an Everything component with one field line (line 5).</summary>
    private static string Field(string line) => $"objects:\n  - name: A\n    components:\n      - type: Everything\n        {line}\n";
}
