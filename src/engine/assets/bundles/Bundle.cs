using Orvelind.Engine.Archives;

namespace Orvelind.Engine;

/// <summary>An opened archive of content that is delivered apart from the game. It is alive until it is unloaded.</summary>
public sealed class Bundle : Asset
{
    public const string Extension = ".assetbundle";
    public const int FingerprintLength = 10;

    private static readonly List<Bundle> Opened = [];

    // A new process has opened none.
    static Bundle() => StaticState.Register(typeof(Bundle), UnloadAll);

    private Bundle(Archive archive)
    {
        Name = archive.Name;
        Store = new AssetStore(archive);
        Opened.Add(this);
    }

    /// <summary>The bundles that are open, oldest first.</summary>
    public static IReadOnlyList<Bundle> Open => Opened;

    public IEnumerable<string> AssetPaths => Store.Paths;

    public IEnumerable<string> SceneNames => LoadAll<SceneAsset>().Select(scene => scene.Name);

    internal AssetStore Store { get; }

    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe.</exception>
    public static Bundle FromBytes(byte[] bytes) => new(Archive.Open(bytes));

    /// <summary>Takes over an archive that has been opened and checked, on another thread for instance.</summary>
    internal static Bundle Of(Archive archive) => new(archive);

    /// <summary>Null when the file is missing, or is refused, which is logged.</summary>
    public static Bundle? FromFile(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            // The bytes of another opening of the same archive, where they are still held, as by its textures.
            return new(Archive.OpenFile(path));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle {path} was refused. {error.Message}");
            return null;
        }
    }

    /// <summary>The file name of one build of a bundle.</summary>
    public static string FileNameOf(string name, string fingerprint) =>
        $"{Path.GetFileNameWithoutExtension(name)}-{fingerprint}{Extension}";

    public static void UnloadAll()
    {
        while (Opened.Count > 0)
            Opened[^1].Unload(destroyLoaded: false);
    }

    public bool Contains(string name) => Matching(name).Any();

    /// <summary>What the bundle holds under a path, or under a bare name in any folder; null when there is none.</summary>
    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type) =>
        Matching(name).Select(path => Store.Load(path, type)).FirstOrDefault(found => found != null);

    public T[] LoadAll<T>()
        where T : class => [.. Matching(null).Select(path => Store.Load(path, typeof(T))).OfType<T>()];

    /// <summary>Closes the bundle. What was loaded from it stays usable unless <paramref name="destroyLoaded"/>.</summary>
    public void Unload(bool destroyLoaded)
    {
        if (!Opened.Remove(this))
            return;
        if (destroyLoaded)
            foreach (var root in Store.LoadedRoots)
                root.DestroyNow();
        Store.Dispose();
        DestroyNow();
    }

    /// <summary>The bundle that a reference from another archive leads into: an open one, else the packed copy.</summary>
    internal static Bundle? Dependency(string name) =>
        Opened.FindLast(bundle => bundle.Name == name)
        ?? (ResourcePath.StaysInside(name) ? FromFile(PackedPathOf(name)) : null);

    private static string PackedPathOf(string name)
    {
        var anyBuild = FileNameOf(name, new string('?', FingerprintLength));
        return
            Directory.Exists(Resources.PackedFolder)
            && Directory.GetFiles(Resources.PackedFolder, anyBuild) is [var path, ..]
            ? path
            : Path.Combine(Resources.PackedFolder, name);
    }

    private IEnumerable<string> Matching(string? name) =>
        !this.IsAlive() ? []
        : name == null ? AssetPaths
        : AssetPaths
            .Where(path => ResourcePath.Comparer.Equals(path, name))
            .Concat(AssetPaths.Where(path => ResourcePath.Comparer.Equals(ResourcePath.NameOf(path), name)));
}
