using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>A YAML syntax error: the best line there is, and what the parser said.</summary>
internal sealed class YamlSyntaxException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}

/// <summary>
/// Pulls a YAML document apart as it is parsed: the object lists stream through, so a big scene
/// never exists twice in memory, while small values come out whole as <see cref="DataNode"/>s.
/// The parser gives up on an unterminated flow list with an exception that carries no position;
/// the line of the open '[' or '{' is what a person needs then, so errors inside a flow
/// collection point there. Anchors and aliases are not part of the scene format.
/// </summary>
internal sealed class YamlReader(string text)
{
    /// <summary>
    /// How deep maps and lists may nest. A scene needs a dozen levels; the cap stops a damaged
    /// file of thousands of '[' before the parser's cost grows with its depth.
    /// </summary>
    public const int MaxDepth = 64;

    private readonly Parser parser = new(new StringReader(text));
    private readonly Stack<(int Line, char Opener)> open = new();
    private ParsingEvent? current;
    private int lastLine = 1;

    /// <summary>Enters the document; false when the text holds none (an empty file).</summary>
    public bool StartDocument()
    {
        Expect<StreamStart>();
        if (Accept<StreamEnd>())
        {
            return false;
        }

        Expect<DocumentStart>();
        return true;
    }

    public void EndDocument()
    {
        Expect<DocumentEnd>();
        if (!Accept<StreamEnd>())
        {
            throw Syntax("a file holds one document only");
        }
    }

    public bool TryStartMap(out int line)
    {
        if (Peek() is not MappingStart start)
        {
            line = 0;
            return false;
        }

        line = (int)start.Start.Line;
        Enter(line, start.Style == MappingStyle.Flow ? '{' : ' ');
        return true;
    }

    public bool TryStartList()
    {
        if (Peek() is not SequenceStart start)
        {
            return false;
        }

        Enter((int)start.Start.Line, start.Style == SequenceStyle.Flow ? '[' : ' ');
        return true;
    }

    private void Enter(int line, char opener)
    {
        if (open.Count == MaxDepth)
        {
            throw new YamlSyntaxException(line, $"maps and lists nest deeper than {MaxDepth} levels");
        }

        Consume();
        open.Push((line, opener));
    }

    /// <summary>Leaves the map or list entered last, when it ends here.</summary>
    public bool TryEnd()
    {
        if (Peek() is not (MappingEnd or SequenceEnd))
        {
            return false;
        }

        Consume();
        open.Pop();
        return true;
    }

    public ScalarNode Key()
    {
        if (Peek() is not Scalar)
        {
            throw Syntax("a key must be a plain name, not a list or a map");
        }

        return (ScalarNode)Node();
    }

    /// <summary>The next value, whole.</summary>
    public DataNode Node()
    {
        var e = Peek();
        switch (e)
        {
            case Scalar s:
                Consume();
                return new ScalarNode((int)s.Start.Line, s.Value, s.Style == ScalarStyle.Plain);
            case SequenceStart:
                TryStartList();
                var list = new ListNode((int)e.Start.Line);
                while (!TryEnd())
                {
                    list.Items.Add(Node());
                }

                return list;
            case MappingStart:
                TryStartMap(out var line);
                var map = new MapNode(line);
                while (!TryEnd())
                {
                    map.Entries.Add(new(Key(), Node()));
                }

                return map;
            case AnchorAlias:
                throw Syntax("anchors and aliases (*name) are not supported");
            default:
                throw Syntax($"unexpected {e.GetType().Name}");
        }
    }

    private ParsingEvent Peek()
    {
        if (current == null)
        {
            try
            {
                current = parser.MoveNext() ? parser.Current! : throw Syntax("the file ends early");
            }
            catch (Exception e) when (e is YamlException or InvalidOperationException)
            {
                throw Describe(e);
            }

            if (current.Start.Line > 0)
            {
                lastLine = (int)current.Start.Line;
            }
        }

        return current;
    }

    private void Consume() => current = null;

    private bool Accept<T>() where T : ParsingEvent
    {
        if (Peek() is not T)
        {
            return false;
        }

        Consume();
        return true;
    }

    private void Expect<T>() where T : ParsingEvent
    {
        if (!Accept<T>())
        {
            throw Syntax($"expected {typeof(T).Name}, found {Peek().GetType().Name}");
        }
    }

    private YamlSyntaxException Syntax(string message) => new(lastLine, message);

    private YamlSyntaxException Describe(Exception e)
    {
        var what = e is YamlException ? e.Message : "the file ends inside a flow collection";
        foreach (var (line, opener) in open)
        {
            if (opener != ' ')
            {
                return new YamlSyntaxException(line, $"unterminated '{opener}' ({what})");
            }
        }

        return new YamlSyntaxException(e is YamlException y && y.Start.Line > 0 ? (int)y.Start.Line : lastLine, what);
    }
}
