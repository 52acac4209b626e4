/*
 * Reads YAML text into nodes by pulling events from one parser, strictly forward. Each read method
 * consumes exactly the events of its own value, so ReadNode, ReadList and ReadMap can call one
 * another and leave the parser at the next value. Read turns the parser's failures into errors
 * that carry the file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Orvelind.Tools.Content;

/// <summary>Parses YAML into <see cref="Node"/>s, with anchors, aliases and <c>&lt;&lt;</c> merges resolved.</summary>
public sealed class YamlReader
{
    private readonly Parser parser;
    private readonly string file;
    /// <summary>
    /// Kept for the whole file, not per document; an anchor given again replaces the earlier node
    /// for the aliases after it.
    /// </summary>
    private readonly Dictionary<string, Node> anchors = [];

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    public static IReadOnlyList<Node> Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            // The list is built in full inside the try; a lazy sequence would throw past these
            // handlers.
            return reader.ReadDocuments();
        }
        catch (YamlException error)
        {
            throw reader.Locate(error.Start).Error(error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw reader.Locate(reader.parser.Current?.End ?? Mark.Empty).Error("a bracket or quote is not closed");
        }
    }

    private List<Node> ReadDocuments()
    {
        var documents = new List<Node>();
        parser.Consume<StreamStart>();
        while (parser.TryConsume<DocumentStart>(out _))
        {
            documents.Add(ReadNode());
            parser.Consume<DocumentEnd>();
        }
        // An empty document reads as a plain empty scalar and is dropped, but one with a tag still
        // names a class and stays.
        documents.RemoveAll(document => document is { IsNull: true, Tag: null });
        return documents;
    }

    private Node ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value.Value)
                ?? throw Locate(alias.Start).Unknown("anchor", alias.Value.Value, anchors.Keys);

        var start = parser.Consume<NodeEvent>();
        var at = Locate(start.Start);
        Node node = start switch
        {
            Scalar scalar => new ScalarNode(at, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(at),
            _ => ReadMap(at),
        };
        // The tag goes on before the anchor is stored, because "with" makes a copy: stored
        // earlier, the aliases would get a node without its tag.
        if (!start.Tag.IsEmpty)
            node = node with { Tag = start.Tag.Value.TrimStart('!') };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor.Value] = node;
        return node;
    }

    private ListNode ReadList(Location at)
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(at, items);
    }

    private MapNode ReadMap(Location at)
    {
        List<Entry> own = [],
            merged = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            var value = ReadNode();
            if (key.Text == "<<")
                merged.AddRange(value.Items.SelectMany(source => source.Entries));
            else if (own.Exists(entry => entry.Key == key.Text))
                throw key.At.Error($"the key '{key.Text}' is given twice");
            else
                own.Add(new Entry(key.Text, value, key.At));
        }
        // The first merged source wins over later ones, and the map's own keys over both: merging
        // {x: 1} and {x: 2, y: 3} into {y: 4} gives x 1, y 4, with merged keys first.
        return new MapNode(
            at,
            [
                .. merged.DistinctBy(entry => entry.Key).ExceptBy(own.Select(entry => entry.Key), entry => entry.Key),
                .. own,
            ]
        );
    }

    private Location Locate(Mark mark) => new(file, (int)mark.Line);
}
