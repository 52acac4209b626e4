using System.Collections.Concurrent;
using System.Reflection;
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>A template or asset that the game can load.</summary>
public sealed record Resource(string Path, EngineObject Root, Location At, string? Bundle)
{
    /// <summary>The root, or the component on it, that loading this path as that type gives.</summary>
    public object? As(Type type) =>
        type.IsInstanceOfType(Root) ? Root
        : Root is not SceneObject template ? null
        : type == typeof(Transform) ? template.Transform
        : template.Components.ToArray().FirstOrDefault(type.IsInstanceOfType);
}

/// <summary>One run of the pipeline: the resources as real objects, where each was written, and what is wrong.</summary>
public sealed class ContentBuild
{
    private readonly Dictionary<string, List<Resource>> resources = new(ResourcePath.Comparer);
    private readonly List<Resource> copies = [];
    private readonly ConcurrentDictionary<Finding, bool> findings = new();
    private readonly ConcurrentQueue<(Location At, Action Step)> links = new();
    private readonly Dictionary<object, List<(string? Member, Location At)>> origins = new(
        ReferenceEqualityComparer.Instance
    );

    public ContentBuild(ContentOptions options)
    {
        Options = options;
        Cache = new BuildCache(Path.Combine(options.Output, "cache"));
        Binder = new Binder(this);
    }

    public ContentOptions Options { get; }

    public BuildCache Cache { get; }

    public Binder Binder { get; }

    public BundleCatalog Bundles { get; } = new();

    public IReadOnlyList<Finding> Findings =>
        [
            .. findings
                .Keys.OrderBy(found => found.At.File, StringComparer.Ordinal)
                .ThenBy(found => found.At.Line)
                .ThenBy(found => found.Message, StringComparer.Ordinal),
        ];

    public IReadOnlyList<Resource> Copies => copies;

    /// <summary>Everything added so far, ordered by path.</summary>
    public IReadOnlyList<Resource> Resources
    {
        get
        {
            lock (resources)
                return
                [
                    .. resources
                        .Values.SelectMany(shared => shared)
                        .OrderBy(resource => resource.Path, ResourcePath.Comparer)
                        .ThenBy(resource => resource.At.File, StringComparer.Ordinal),
                ];
        }
    }

    /// <summary>Every asset, scene object and component of a type, in all resources.</summary>
    public IEnumerable<T> All<T>() => Resources.SelectMany(entry => AssetAddress.ObjectsUnder(entry.Root)).OfType<T>();

    /// <summary>Adds what a file was turned into, under the file's own path.</summary>
    public void Add(SourceFile file, EngineObject root) => Add(file.Path, root, file.Start, file.Bundle);

    /// <summary>Adds a template or asset, and names it after the end of its path.</summary>
    public void Add(string path, EngineObject root, Location at, string? bundle = null)
    {
        if (!ResourcePath.StaysInside(path))
            throw at.Error($"'{path}' is not a valid resource path");
        bundle = Bundles.Place(path, bundle, at);
        root.Name = ResourcePath.NameOf(path);
        SetOrigin(root, null, at);
        lock (resources)
        {
            if (!resources.TryGetValue(path, out var shared))
                resources[path] = shared = [];
            if (shared.Find(other => other.Bundle == bundle && other.Root.GetType() == root.GetType()) is { } twin)
                throw at.Error($"the path '{path}' is also given by {twin.At}");
            shared.Add(new Resource(path, root, at, bundle));
        }
    }

    /// <summary>Stores a resource in a bundle as well. Lint sees, and references lead to, the original only.</summary>
    public void AddCopy(string path, EngineObject root, string bundle) =>
        copies.Add(new(path, root, OriginOf(root), Bundles.Place(path, bundle, OriginOf(root))));

    /// <summary>What lies at a path: of several, the one in the bundle of the file that asks.</summary>
    public object? Find(string path, Type type, Location askedAt = default)
    {
        lock (resources)
            return resources
                .GetValueOrDefault(path)
                ?.OrderBy(entry =>
                    entry.Bundle == null ? 1
                    : askedAt.File?.Contains($"/{entry.Bundle}/") == true ? 0
                    : 2
                )
                .Select(entry => entry.As(type))
                .FirstOrDefault(found => found != null);
    }

    public T? Find<T>(string path)
        where T : class => (T?)Find(path, typeof(T));

    public T Require<T>(string path, Location at)
        where T : class => (T?)Find(path, typeof(T), at) ?? throw at.Unknown(typeof(T).Name, path, PathsOf(typeof(T)));

    public IEnumerable<string> PathsOf(Type type) =>
        Resources.Where(entry => entry.As(type) != null).Select(entry => entry.Path);

    /// <summary>Puts a step off until every resource exists. Their members are bound by such steps too, so may still be unset.</summary>
    public void Link(Location at, Action step) => links.Enqueue((at, step));

    public void Report(Location at, string message) => findings.TryAdd(new Finding(at, message), true);

    public void Report(ContentException error) => Report(error.At, error.Message);

    /// <summary>Runs a step; whatever it throws becomes a finding, so that one run shows every error.</summary>
    public void Guard(Location at, Action step)
    {
        try
        {
            step();
        }
        catch (Exception thrown)
        {
            var error = thrown is TargetInvocationException or AggregateException ? thrown.GetBaseException() : thrown;
            if (error is ContentException known)
                Report(known);
            else if (error is FormatException or InvalidDataException or NotSupportedException)
                Report(at, error.Message);
            else
                Report(at, error.ToString());
        }
    }

    public void SetOrigin(object owner, string? member, Location at)
    {
        lock (origins)
        {
            if (!origins.TryGetValue(owner, out var known))
                origins[owner] = known = [];
            known.Add((member, at));
        }
    }

    /// <summary>The line that last set a member, or else the line that last named its owner.</summary>
    public Location OriginOf(object owner, string? member = null, Location? otherwise = null)
    {
        lock (origins)
        {
            var known = origins.GetValueOrDefault(owner) ?? [];
            var index = known.FindLastIndex(origin => origin.Member == member);
            if (index < 0)
                index = known.FindLastIndex(origin => origin.Member == null);
            return index >= 0 ? known[index].At : otherwise ?? new Location("content", 1);
        }
    }

    internal void RunLinks()
    {
        while (!links.IsEmpty)
        {
            var batch = links.OrderBy(link => link.At.File, StringComparer.Ordinal).ToList();
            links.Clear();
            foreach (var (at, step) in batch)
                Guard(at, step);
        }
    }
}
