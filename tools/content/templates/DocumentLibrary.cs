using System.Collections.Concurrent;

namespace Orvelind.Tools.Content;

/// <summary>One YAML document: a template, a scene or an asset.</summary>
internal sealed record Document(string Path, MapNode Body, SourceFile File)
{
    /// <summary>A document whose name starts with an underscore is only there to be extended.</summary>
    public bool IsBuilt => !ResourcePath.NameOf(Path).StartsWith('_');
}

/// <summary>All documents by path, and the unfolding of those that extend each other.</summary>
internal sealed class DocumentLibrary
{
    public const string Extends = "extends";

    private readonly ConcurrentBag<Document> documents = [];
    private readonly Dictionary<Document, List<string>> parameterNames = [];
    private ILookup<string, Document>? byPath;

    public IEnumerable<Document> All =>
        documents
            .OrderBy(document => document.File.FullPath, StringComparer.Ordinal)
            .ThenBy(document => document.Body.At.Line);

    public void Add(Document document) => documents.Add(document);

    /// <summary>Adds each document of a YAML file, at the path that its <c>name</c> gives beside the file, else the file's own.</summary>
    public void AddAllOf(SourceFile file)
    {
        foreach (var node in file.ReadYaml())
        {
            var path = node["name"] is { } name ? ResourcePath.Beside(file.Path, name.Text) : file.Path;
            Add(new Document(path, node.Without("name"), file));
        }
    }

    /// <summary>
    /// The bodies that make up a document, its farthest base first, with parameters filled in. Each comes with the
    /// documents that led to it, so that whatever it embeds can be checked for a cycle too.
    /// </summary>
    public List<(Node Body, Document[] Trail)> Unfold(
        Document document,
        List<Entry> arguments,
        SceneObject? scope,
        Document[] trail
    )
    {
        trail = [.. trail, document];
        var declared = document.Body.Entries.Where(Parameters.IsParameter).ToList();
        var parameters = new Parameters(document.Body, arguments, scope);
        var body = parameters.Fill(document.Body.Without([.. declared.Select(entry => entry.Key)]));

        var bases = (body[Extends]?.Items ?? []).Select(name => Find(name, trail)).ToList();
        var inherited = bases.SelectMany(parent => ParameterNames(parent, trail)).ToList();
        if (declared.Find(entry => !parameters.IsUsed(entry) && !inherited.Contains(entry.Key)) is { } idle)
            throw idle.At.Error($"nothing uses the parameter '{idle.Key}'{Spelling.Suggest(idle.Key, inherited)}");

        var handedOn = parameters.ValuesOf(declared.Concat(arguments)).ToList();
        return [.. bases.SelectMany(parent => Unfold(parent, handedOn, scope, trail)), (body.Without(Extends), trail)];
    }

    /// <summary>The bodies of the documents that a child object extends, given the arguments written beside.</summary>
    public List<(Node Body, Document[] Trail)> Embed(Node child, SceneObject scope, Document[] trail)
    {
        var bases = (child[Extends]?.Items ?? []).Select(name => Find(name, trail)).ToList();
        var arguments = child.Entries.Where(Parameters.IsParameter).ToList();
        var accepted = bases.SelectMany(parent => ParameterNames(parent, trail)).ToList();
        if (arguments.Find(argument => !accepted.Contains(argument.Key)) is { } stray)
            throw stray.At.Unknown("parameter", stray.Key, accepted);
        return [.. bases.SelectMany(parent => Unfold(parent, arguments, scope, trail))];
    }

    private List<string> ParameterNames(Document document, Document[] trail)
    {
        if (!parameterNames.TryGetValue(document, out var names))
            parameterNames[document] = names = [
                .. Unfold(document, [], null, trail)
                    .SelectMany(layer => layer.Trail[^1].Body.Entries)
                    .Where(Parameters.IsParameter)
                    .Select(entry => entry.Key),
            ];
        return names;
    }

    private Document Find(Node name, Document[] trail)
    {
        byPath ??= All.ToLookup(document => document.Path, ResourcePath.Comparer);
        var asker = trail[^1];
        var found =
            byPath[ResourcePath.Beside(asker.Path, name.Text)]
                .Where(document => document != asker)
                .Concat(byPath[name.Text])
                .OrderBy(document => document.File != asker.File)
                .FirstOrDefault()
            ?? throw name.At.Unknown("template", name.Text, byPath.Select(group => group.Key));
        if (trail.Contains(found))
        {
            var circle = trail.SkipWhile(document => document != found).Append(found).Select(document => document.Path);
            throw name.At.Error($"templates form a cycle: {string.Join(" -> ", circle)}");
        }
        return found;
    }
}
