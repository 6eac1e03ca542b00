namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// A parsed YAML value with the line it starts on. The loader walks these instead of the parser's
/// own document model so that duplicate keys reach it (and get reported with the object's path).
/// </summary>
internal abstract class DataNode(int line)
{
    public int Line { get; } = line;

    /// <summary>What the node is, for "expected a list, found a map" messages.</summary>
    public abstract string Kind { get; }
}

internal sealed class ScalarNode(int line, string text, bool isPlain) : DataNode(line)
{
    public string Text { get; } = text;

    /// <summary>Unquoted: only plain scalars can mean "none" (~, null or nothing at all).</summary>
    public bool IsPlain { get; } = isPlain;

    public bool IsNull => IsPlain && Text is "" or "~" or "null" or "Null" or "NULL";

    public override string Kind => IsNull ? "nothing" : $"'{Text}'";
}

internal sealed class ListNode(int line) : DataNode(line)
{
    public List<DataNode> Items { get; } = [];

    public override string Kind => "a list";
}

internal sealed class MapNode(int line) : DataNode(line)
{
    public List<KeyValuePair<ScalarNode, DataNode>> Entries { get; } = [];

    public override string Kind => "a map";
}
