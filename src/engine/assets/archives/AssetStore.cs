namespace Orvelind.Engine.Archives;

/// <summary>The objects of one archive, each entry read once, when it is first asked for.</summary>
internal sealed class AssetStore(Archive archive) : IDisposable
{
    private readonly ILookup<string, ArchiveEntry> entries = archive.Entries.ToLookup(
        entry => entry.Path,
        ResourcePath.Comparer
    );
    private readonly Dictionary<ArchiveEntry, IReadOnlyList<EngineObject>> loaded = [];

    public Archive Archive => archive;

    public IEnumerable<string> Paths => entries.Select(group => group.Key);

    public IEnumerable<EngineObject> LoadedRoots => loaded.Values.Select(objects => objects[0]);

    /// <summary>The root itself, or the component on it that a caller asking for that type means.</summary>
    public static object? ViewAs(EngineObject root, Type type) =>
        type.IsInstanceOfType(root)
            ? root
            : (root as SceneObject)?.Components.ToArray().FirstOrDefault(type.IsInstanceOfType);

    public object? Load(string path, Type type)
    {
        foreach (var entry in entries[path])
        {
            var stored = StoredTypes.Find(entry.TypeName);
            var mayMatch =
                stored.IsAssignableTo(type) || (stored == typeof(SceneObject) && !type.IsAssignableTo(typeof(Asset)));
            if (mayMatch && ViewAs(ObjectsOf(entry)[0], type) is { } found)
                return found;
        }
        return null;
    }

    public EngineObject Resolve(AssetAddress address)
    {
        var store =
            address.Archive == archive.Name ? this
            : address.Archive.Length == 0 ? Resources.Store
            : Bundle.Dependency(address.Archive)?.Store;
        var entry =
            store?.entries[address.Path].FirstOrDefault(entry => entry.TypeName == address.TypeName)
            ?? throw new InvalidDataException($"\"{address.Path}\" is needed, but is not in the content.");
        return store.ObjectsOf(entry)[address.Index];
    }

    public void Dispose() => archive.Dispose();

    private IReadOnlyList<EngineObject> ObjectsOf(ArchiveEntry entry)
    {
        if (loaded.TryGetValue(entry, out var objects) && objects[0].IsAlive())
            return objects;

        // The objects are known before their fields are read, so that entries may refer to each other.
        var reader = new AssetReader(archive.Read(entry), Resolve);
        loaded[entry] = objects = reader.ReadObjects(StoredTypes.Find(entry.TypeName));
        try
        {
            reader.ReadFields();
        }
        catch
        {
            loaded.Remove(entry);
            throw;
        }
        return objects;
    }
}
