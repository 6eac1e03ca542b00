/*
 * Parses one YAML document by recursive descent over the parser's event stream and returns its
 * root node. `Read` starts a `Walk`, whose `Document` checks the stream and document markers
 * around a single `Node` call; `Node` recurses through `List` and `Map`. All of them look at the
 * current event through `Next` and move past it only once it is handled. The walk also records the
 * open flow collections and the last line seen, which `Describe` turns into an error position
 * after a failure, so a `Walk` serves one text only.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>A YAML syntax error: the best line there is, and what the parser said.</summary>
internal readonly record struct SyntaxError(int Line, string Message);

/// <summary>
/// Turns YAML text into <see cref="DataNode"/>s, keeping each node's line. The parser gives up on
/// an unterminated flow list with an exception that carries no position; the line of the open
/// '[' or '{' is what a person needs then, so errors inside a flow collection point there.
/// </summary>
internal static class YamlTreeReader
{
    /// <summary>The document's root (null for an empty file), or the syntax error that stopped it.</summary>
    public static DataNode? Read(string text, out SyntaxError? error)
    {
        // Created outside the try because the catch needs the state the walk had reached when it
        // failed.
        var reader = new Walk(new Parser(new StringReader(text)));
        try
        {
            // A null result alone does not mean failure, since an empty file gives null too;
            // callers tell the two apart by `error`.
            error = null;
            return reader.Document();
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            error = reader.Describe(e);
            return null;
        }
    }

    private sealed class Walk(IParser parser)
    {
        /// <summary>
        /// Filled in reading order, so an alias resolves only to an anchor completed above it, and
        /// a reused name points to the latest one.
        /// </summary>
        private readonly Dictionary<string, DataNode> anchors = [];
        /// <summary>
        /// Only flow collections are pushed. An exception skips the pop, which leaves the innermost
        /// unclosed one on top for `Describe`.
        /// </summary>
        private readonly Stack<(int Line, char Opener)> openFlows = new();
        private int lastLine = 1;

        public DataNode? Document()
        {
            Expect<StreamStart>();
            if (Accept<StreamEnd>())
            {
                return null;
            }

            Expect<DocumentStart>();
            var root = Node();
            Expect<DocumentEnd>();
            if (!Accept<StreamEnd>())
            {
                throw new YamlException(Next().Start, Next().End, "a file holds one document only");
            }

            return root;
        }

        public SyntaxError Describe(Exception e)
        {
            var what = e is YamlException ? e.Message : "the file ends inside a flow collection";
            if (openFlows.TryPeek(out var open))
            {
                return new SyntaxError(open.Line, $"unterminated '{open.Opener}' ({what})");
            }

            // Falls back to the last event's line when the exception has no usable position;
            // before any event that is 1.
            return new SyntaxError(e is YamlException y && y.Start.Line > 0 ? (int)y.Start.Line : lastLine, what);
        }

        private DataNode Node()
        {
            var e = Next();
            parser.MoveNext();
            var node = e switch
            {
                Scalar s => new ScalarNode(LineOf(s), s.Value, s.Style == ScalarStyle.Plain),
                SequenceStart s => List(s),
                MappingStart m => Map(m),
                AnchorAlias a => anchors.TryGetValue(a.Value.Value, out var target)
                    ? target
                    : throw new YamlException(a.Start, a.End, $"no anchor '{a.Value.Value}'"),
                _ => throw new YamlException(e.Start, e.End, $"unexpected {e.GetType().Name}"),
            };
            // Registered after the children are read, so a node cannot contain itself. An alias
            // yields the same node instance, which keeps the anchor's line.
            if (e is NodeEvent { Anchor.IsEmpty: false } anchored)
            {
                anchors[anchored.Anchor.Value] = node;
            }

            return node;
        }

        private ListNode List(SequenceStart start)
        {
            var list = new ListNode(LineOf(start));
            var flow = start.Style == SequenceStyle.Flow;
            if (flow)
            {
                openFlows.Push((list.Line, '['));
            }

            while (!Accept<SequenceEnd>())
            {
                list.Items.Add(Node());
            }

            if (flow)
            {
                openFlows.Pop();
            }

            return list;
        }

        private MapNode Map(MappingStart start)
        {
            var map = new MapNode(LineOf(start));
            var flow = start.Style == MappingStyle.Flow;
            if (flow)
            {
                openFlows.Push((map.Line, '{'));
            }

            while (!Accept<MappingEnd>())
            {
                // Kept before `Node` moves the parser on, so a bad key is reported where it
                // starts.
                var keyEvent = Next();
                if (Node() is not ScalarNode key)
                {
                    throw new YamlException(keyEvent.Start, keyEvent.End, "a key must be a plain name, not a list or a map");
                }

                // Repeated keys are not rejected here; each pair is added in file order.
                map.Entries.Add(new(key, Node()));
            }

            if (flow)
            {
                openFlows.Pop();
            }

            return map;
        }

        /// <summary>
        /// Peeks without consuming: repeated calls return the same event until `MoveNext`. The
        /// first call starts the parser, whose `Current` is still null.
        /// </summary>
        private ParsingEvent Next()
        {
            var current = parser.Current ?? (parser.MoveNext() ? parser.Current : null)
                ?? throw new InvalidOperationException("the file ends early");
            lastLine = LineOf(current);
            return current;
        }

        private bool Accept<T>() where T : ParsingEvent
        {
            if (Next() is not T)
            {
                return false;
            }

            parser.MoveNext();
            return true;
        }

        private void Expect<T>() where T : ParsingEvent
        {
            if (!Accept<T>())
            {
                throw new YamlException(Next().Start, Next().End, $"expected {typeof(T).Name}, found {Next().GetType().Name}");
            }
        }

        private static int LineOf(ParsingEvent e) => (int)e.Start.Line;
    }
}
