using Orvelind.Engine.Archives;

namespace Orvelind.Engine;

/// <summary>The templates and assets that are built into the game, loaded by path on first use.</summary>
public static class Resources
{
    public const string ArchiveFileName = "resources.pack";
    public const string PackedFolderName = "packed";

    /// <summary>
    /// How many frames a template or asset that was asked for in a single frame is held after that, two minutes at 60
    /// Hz; after that it lasts only as long as something that uses it holds it, and is read again when it is asked
    /// for once it has gone. One asked for in more frames is held that many times as long, up to <see cref="MostIdleSpans"/>.
    /// </summary>
    public const int IdleFramesKept = 7200;

    public const int MostIdleSpans = 8;

    private static readonly List<(string Path, EngineObject Root)> Provided = [];

    // A new process has mounted nothing and been provided with nothing.
    static Resources() => StaticState.Register(typeof(Resources), Unmount);

    /// <summary>The folder of built content, or null while none is mounted.</summary>
    public static string? Folder { get; private set; }

    /// <summary>Where the bundles that ship with the game lie.</summary>
    public static string PackedFolder => Path.Combine(Folder ?? AppContext.BaseDirectory, PackedFolderName);

    /// <summary>The path of everything that is built in.</summary>
    public static IEnumerable<string> Paths => Store?.Paths ?? [];

    internal static AssetStore? Store { get; private set; }

    /// <summary>Serves the content built into a folder: by default the nearest one at or above the program.</summary>
    public static void Mount(string? folder = null)
    {
        folder ??= FindBuiltContent();
        var archive = Archive.Open(File.OpenRead(Path.Combine(folder, ArchiveFileName)), verify: false);
        Unmount();
        Store = new AssetStore(archive);
        Folder = folder;
    }

    public static void Unmount()
    {
        Store?.Dispose();
        Store = null;
        Folder = null;
        Provided.Clear();
        Bundle.UnloadAll();
    }

    /// <summary>Serves an object made in code in place of whatever is built at that path, until the next mount.</summary>
    public static void Provide(string path, EngineObject root) => Provided.Insert(0, (path, root));

    /// <summary>The asset, the template or the component on a template's root at a path; null when there is none.</summary>
    public static T? Load<T>(string? path)
        where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string? path, Type type)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        foreach (var entry in Provided)
            if (ResourcePath.Comparer.Equals(entry.Path, path) && AssetStore.ViewAs(entry.Root, type) is { } found)
                return found;
        return Store?.Load(path, type);
    }

    /// <summary>Like <see cref="Load{T}"/>, for what the game cannot do without.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"The content has no {typeof(T).Name} at \"{path}\".");

    /// <summary>Everything of a type in a folder and below it, ordered by path.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class =>
        [
            .. Provided
                .Select(entry => entry.Path)
                .Concat(Paths)
                .Where(path => ResourcePath.IsWithin(path, folder))
                .Distinct(ResourcePath.Comparer)
                .Order(ResourcePath.Comparer)
                .Select(Load<T>)
                .OfType<T>(),
        ];

    /// <summary>
    /// Holds the templates and assets, built in or in open bundles, that have not been asked for in a while no longer
    /// than what uses them holds them; see <see cref="IdleFramesKept"/>.
    /// </summary>
    internal static void LetGoOfIdle(int frame)
    {
        Store?.LetGoOfIdle(frame);
        foreach (var bundle in Bundle.Open)
            bundle.Store.LetGoOfIdle(frame);
    }

    private static string FindBuiltContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "content", ArchiveFileName)))
                return Path.Combine(folder.FullName, "content");
        throw new FileNotFoundException("The content has not been built; run ./dev content.");
    }
}
