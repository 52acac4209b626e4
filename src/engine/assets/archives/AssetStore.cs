using System.Runtime.CompilerServices;

namespace Orvelind.Engine.Archives;

/// <summary>
/// The objects of one archive, each entry read when it is first asked for. An entry that has not been asked for in a
/// while, such as the template of a view opened once, is kept only for as long as something else holds it, and read
/// again when it is asked for after it has gone; the more frames it has been asked for in, the longer it is kept.
/// While any of it is held, asking for it again gives the same objects.
/// </summary>
internal sealed class AssetStore(Archive archive) : IDisposable
{
    private readonly ILookup<string, ArchiveEntry> entries = archive.Entries.ToLookup(
        entry => entry.Path,
        ResourcePath.Comparer
    );
    private readonly Dictionary<ArchiveEntry, Loaded> loaded = [];

    // The other objects of an entry live as long as its first, which they mostly hold anyway, as components and
    // children hold their tree.
    private readonly ConditionalWeakTable<EngineObject, IReadOnlyList<EngineObject>> entryOfRoot = [];

    public Archive Archive => archive;

    public IEnumerable<string> Paths => entries.Select(group => group.Key);

    public IEnumerable<EngineObject> LoadedRoots =>
        loaded
            .Values.Select(entry => entry.Objects(entryOfRoot))
            .OfType<IReadOnlyList<EngineObject>>()
            .Select(objects => objects[0]);

    /// <summary>Holds on no longer to what has not been asked for in a while; see <see cref="Resources.IdleFramesKept"/>.</summary>
    public void LetGoOfIdle(int frame)
    {
        List<ArchiveEntry>? gone = null;
        foreach (var (entry, kept) in loaded)
        {
            if (
                kept.Held is not null
                && kept.IdleFor(frame) > Resources.IdleFramesKept * Math.Min(kept.Frames, Resources.MostIdleSpans)
            )
                kept.Held = null;
            if (kept.Held is null && kept.Objects(entryOfRoot) is null)
                (gone ??= []).Add(entry);
        }
        gone?.ForEach(entry => loaded.Remove(entry));
    }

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
        if (loaded.TryGetValue(entry, out var kept) && kept.Objects(entryOfRoot) is { } found && found[0].IsAlive())
        {
            kept.Asked(found);
            return found;
        }

        // The objects are known before their fields are read, so that entries may refer to each other.
        var reader = new AssetReader(
            archive.ReadEntry(entry),
            Resolve,
            (offset, length) => archive.Locate(entry, offset, length)
        );
        var objects = reader.ReadObjects(StoredTypes.Find(entry.TypeName));
        loaded[entry] = new Loaded(objects);
        entryOfRoot.AddOrUpdate(objects[0], objects);
        try
        {
            reader.ReadFields();
        }
        catch
        {
            loaded.Remove(entry);
            entryOfRoot.Remove(objects[0]);
            throw;
        }
        return objects;
    }

    private sealed class Loaded(IReadOnlyList<EngineObject> objects)
    {
        private readonly WeakReference<EngineObject> root = new(objects[0]);

        /// <summary>The objects while the store holds them; null once they are only held by what uses them.</summary>
        public IReadOnlyList<EngineObject>? Held { get; set; } = objects;

        public int LastFrame { get; private set; } = Time.Frame;

        /// <summary>The frames in which it was asked for.</summary>
        public int Frames { get; private set; } = 1;

        public IReadOnlyList<EngineObject>? Objects(
            ConditionalWeakTable<EngineObject, IReadOnlyList<EngineObject>> entryOfRoot
        ) =>
            Held
            ?? (root.TryGetTarget(out var first) && entryOfRoot.TryGetValue(first, out var objects) ? objects : null);

        // The frames are counted anew after the scene has been reset.
        public int IdleFor(int frame) => frame - (LastFrame = Math.Min(LastFrame, frame));

        public void Asked(IReadOnlyList<EngineObject> objects)
        {
            Held = objects;
            if (LastFrame == Time.Frame)
                return;
            LastFrame = Time.Frame;
            Frames++;
        }
    }
}
