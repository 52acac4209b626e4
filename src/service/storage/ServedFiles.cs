using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>What the service hands out, from files that may change while it runs: a change needs no restart.</summary>
/// <remarks>
/// A file of the installation's own hides the published one of the same name, and that the default. A file is read
/// and parsed again only when something in the served folders has changed since it was last read, as the system
/// reports it (<see cref="FolderChanges"/>), so that the next look after a change, a rename onto the file or its
/// removal sees it. Where there are no such reports, and for the files of the folders' subfolders and links to files
/// elsewhere, each look reads the file again, and parses it again only when its bytes differ. Whatever the reports,
/// every file is read again at least once a second, for the folders whose changes the system cannot report (a folder
/// shared over the network, a link to a folder moved to another).
/// <para>
/// On a storage that several service processes share, the files that an operator's commands write (the
/// configuration, the schedule, the offers' calendar, the pushes, the clock, the invented players' settings and the
/// files' pacing) are kept in the storage for all of
/// them (<see cref="SharedServedFiles"/>) and never read from the data folder.
/// </para>
/// </remarks>
public sealed class ServedFiles
{
    private const int MostPlaces = 4096;

    /// <summary>The service's own folder; none for a command that changes only what a shared storage keeps.</summary>
    private readonly string? dataFolder;
    private readonly string[] folders;
    private readonly WatchedFolders watched;
    private readonly SharedServedFiles? shared;

    /// <summary>Each plain name's place in every folder and what was last found there; some are looked for at every request.</summary>
    private readonly ConcurrentDictionary<string, Place> places = new(StringComparer.Ordinal);

    /// <summary>Counted beside the dictionary, whose own count locks it whole.</summary>
    private int placesKept;

    public ServedFiles(string dataFolder, IEnumerable<string> publishedFolders)
        : this(dataFolder, publishedFolders, FolderChanges.Shared) { }

    /// <summary>
    /// A running service's files, beside its storage: one that several processes share keeps those that they serve
    /// alike, and takes in the data folder's own if it has had none yet. The folder is marked so
    /// (<see cref="SharedFilesMark"/>), or its mark taken away on storage of its own.
    /// </summary>
    public ServedFiles(string dataFolder, IEnumerable<string> publishedFolders, Database storage)
        : this(
            dataFolder,
            publishedFolders,
            FolderChanges.Shared,
            SharedServedFiles.Open(storage, Path.Combine(dataFolder, "served"), listen: true)
        ) => SharedFilesMark.Set(dataFolder, shared is null ? null : storage);

    /// <summary>With the system's reports of changes, or with none, when every look reads the file.</summary>
    internal ServedFiles(
        string? dataFolder,
        IEnumerable<string> publishedFolders,
        FolderChanges? changes,
        SharedServedFiles? shared = null
    )
    {
        this.dataFolder = dataFolder;
        this.shared = shared;
        folders =
        [
            .. dataFolder is null ? [] : new[] { Path.Combine(dataFolder, "served") },
            .. publishedFolders,
            Path.Combine(AppContext.BaseDirectory, "service"),
        ];
        watched = new(folders, changes);
    }

    /// <summary>
    /// What an operator's command changes on a storage that several processes share: the files that it keeps for
    /// them all, over the defaults. A file of another name is each process's own, and is refused.
    /// </summary>
    public static ServedFiles InStorage(Database storage) =>
        new(
            null,
            [],
            FolderChanges.Shared,
            SharedServedFiles.Open(storage, seedFrom: null, listen: false)
                ?? throw new InvalidDataException($"The {storage.Describe} is used by one service alone.")
        );

    /// <summary>
    /// The path of a served file; null when there is none, the name leads out of the served folders, or the storage
    /// keeps the file.
    /// </summary>
    public string? Find(string name)
    {
        if (PlaceOf(name) is not { } place)
            return null;
        if (place.Shared && shared!.Find(name) is not null)
            return null;
        var generation = place.Nested ? null : watched.Look();
        var seen = place.Seen;
        if (generation is { } now && seen.Generation == now)
            return seen.Path;
        var path = Locate(place.Paths);
        // The content is read again by the next read, unless there is none to read.
        if (generation is { } found)
            place.Seen = path == null ? new(found, null, null, Checked: true) : new(found, path, seen.Content, false);
        return path;
    }

    /// <summary>The file as a JSON object of the caller's own, free to be changed; null when there is none.</summary>
    public JsonObject? Read(string name) => Current(name)?.Copy();

    /// <summary>
    /// What the file holds now, read again only when it may have changed; null when there is none. The same object
    /// comes back for as long as the file's bytes stay the same, so that a form made from it can be kept beside it.
    /// </summary>
    internal ServedContent? Current(string name)
    {
        if (PlaceOf(name) is not { } place)
            return null;
        if (place.Shared && shared!.Find(name) is { } kept)
            return kept;
        var generation = place.Nested ? null : watched.Look();
        var seen = place.Seen;
        if (generation is { } now && seen.Generation == now && seen.Checked && !seen.Linked)
            return seen.Content;
        // The file may go between finding it and reading it; it is then looked for again.
        for (var attempt = 1; ; attempt++)
        {
            var path = Locate(place.Paths);
            byte[] bytes;
            try
            {
                bytes = path == null ? [] : File.ReadAllBytes(path);
            }
            catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException && attempt < 3)
            {
                continue;
            }
            var content =
                path == null ? null
                : seen.Content is { } old && old.Path == path && old.Bytes.AsSpan().SequenceEqual(bytes) ? old
                : new ServedContent(path, bytes);
            // Read in a generation that has since ended, it is read again at the next look. A link's file lies in a
            // folder of its own, whose changes are not reported: it is read at every look.
            var linked = path != null && new FileInfo(path).LinkTarget != null;
            place.Seen = new(generation ?? -1, path, content, Checked: true, linked);
            return content;
        }
    }

    /// <summary>A form of the caller's made from the file, kept beside its content until that changes; made from null
    /// at each call while there is no file. <paramref name="key"/> tells one caller's forms from another's.</summary>
    internal T Form<T>(string name, object key, Func<JsonObject?, T> make) =>
        Current(name) is { } content ? content.Form(key, make) : make(null);

    /// <summary>
    /// Serves a file from now on, on every process of a shared storage where it keeps the file. A JSON file that cannot
    /// be read is refused, and the old one stays.
    /// </summary>
    public void Put(string name, byte[] content)
    {
        if (!IsPlainName(name))
            throw new InvalidDataException($"'{name}' is not the name of a served file.");
        if (name.EndsWith(".json", StringComparison.Ordinal) && Parse(content) == null)
            throw new InvalidDataException($"The content for {name} is not a JSON object.");
        if (KeptInStorage(name))
        {
            shared!.Put(name, content);
            return;
        }
        var path = Path.Combine(folders[0], name);
        PrivateFiles.CreateFolder(dataFolder!);
        PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
        PrivateFiles.Write(path, content);
        watched.Changed();
    }

    /// <summary>
    /// Changes a JSON file from what is served now (null when there is none): on a shared storage in one transaction,
    /// so that two changes made at once both land, where <paramref name="change"/> may run more than once.
    /// </summary>
    public void Change(string name, Func<JsonObject?, JsonObject> change, JsonSerializerOptions? layout = null)
    {
        byte[] Written(JsonObject? now) => Encoding.UTF8.GetBytes(change(now).ToJsonString(layout));
        if (KeptInStorage(name))
            shared!.Change(name, () => FromFolders(name), Written);
        else
            Put(name, Written(Read(name)));
    }

    /// <summary>
    /// Whether the storage keeps the file; where it cannot, a file that is each process's own is refused, and so is
    /// one that the storage keeps when the folder's service serves it from there.
    /// </summary>
    private bool KeptInStorage(string name)
    {
        if (shared is not null && SharedServedFiles.Names.Contains(name))
            return true;
        // A command given the folder of a service that serves the storage's copy would write one that none serves.
        if (
            shared is null
            && dataFolder is not null
            && SharedServedFiles.Names.Contains(name)
            && SharedFilesMark.Storage(dataFolder) is { } elsewhere
        )
            throw new InvalidDataException(
                $"The service that runs on {dataFolder} serves {name} from the {elsewhere}, as every service process there does: give --postgres CONNECTION, the connection string that they run with, in place of --data."
            );
        if (dataFolder is null)
            throw new InvalidDataException(
                $"{name} is served from each service process's own data folder: give the folder with --data. The storage keeps {string.Join(", ", SharedServedFiles.Names.Order(StringComparer.Ordinal))}."
            );
        return false;
    }

    /// <summary>What the published folders and the defaults serve under a name that the storage keeps.</summary>
    private JsonObject? FromFolders(string name)
    {
        foreach (var folder in folders.Skip(dataFolder is null ? 0 : 1))
            if (Path.Combine(folder, name) is var path && File.Exists(path))
                return Parse(File.ReadAllBytes(path));
        return null;
    }

    internal static JsonObject? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: Strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A name given twice in one object is no JSON that the service reads.</summary>
    internal static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static string? Locate(string[] paths)
    {
        foreach (var path in paths)
            if (File.Exists(path))
                return path;
        return null;
    }

    private Place? PlaceOf(string name)
    {
        if (places.TryGetValue(name, out var place))
            return place;
        if (!IsPlainName(name))
            return null;
        // A file that the storage keeps for every process is never one process's own, though the folder holds it.
        var kept = shared is not null && SharedServedFiles.Names.Contains(name);
        place = new(
            [.. folders.Skip(kept && dataFolder is not null ? 1 : 0).Select(folder => Path.Combine(folder, name))],
            name.Contains('/'),
            kept
        );
        // Names come from requests too: a flood of new ones is looked up without being kept.
        if (Volatile.Read(ref placesKept) < MostPlaces && places.TryAdd(name, place))
            Interlocked.Increment(ref placesKept);
        return places.GetValueOrDefault(name, place);
    }

    private static bool IsPlainName(string name) =>
        name.Split('/').All(part => part is not ("" or "." or "..") && part.AsSpan().IndexOfAny('\\', ':', '\0') < 0);

    /// <summary>A name's paths in the folders, and what was found for it in a generation of the folders.</summary>
    /// <remarks>A name in a subfolder is read at every look, as changes there are not reported.</remarks>
    private sealed class Place(string[] paths, bool nested, bool shared)
    {
        public string[] Paths { get; } = paths;
        public bool Nested { get; } = nested;

        /// <summary>Whether the storage keeps the file, before the folders' paths.</summary>
        public bool Shared { get; } = shared;
        public volatile Seen Seen = new(-1, null, null, Checked: false);
    }

    /// <summary>The path found in a generation, and whether the content beside it was read in that generation too.</summary>
    private sealed record Seen(
        long Generation,
        string? Path,
        ServedContent? Content,
        bool Checked,
        bool Linked = false
    );

    /// <summary>
    /// The served folders' generation: a new one whenever something in them may have changed since the last look,
    /// a folder came or went, or a second has passed.
    /// </summary>
    private sealed class WatchedFolders(string[] folders, FolderChanges? changes)
    {
        private const long SweepMs = 1000;

        private readonly int[] watches = [.. folders.Select(_ => -1)];
        private long generation;
        private long seenChanges = -1;
        private long nextSweep;

        /// <summary>Whether every folder was watched at the last look under the turn, so that only the queue can tell of a change.</summary>
        private volatile bool allWatched;

        /// <summary>The generation now; null when the folders cannot all be watched, and every look reads the files.</summary>
        /// <remarks>
        /// Every request looks, most of them more than once. While every folder is watched, a look that finds the
        /// queue empty and no sweep due takes no turn: one lock for every request made them queue behind whichever
        /// thread held it, and a thread that lost its core while holding it held them all.
        /// </remarks>
        public long? Look()
        {
            if (changes is null)
                return null;
            // The count after the queue, and the generation after the count, so that a change that a look of any
            // folders drained meanwhile is seen: the generation grows before the count that it follows is kept.
            if (
                allWatched
                && Environment.TickCount64 < Volatile.Read(ref nextSweep)
                && changes.Quiet()
                && changes.Changes == Volatile.Read(ref seenChanges)
            )
                return Volatile.Read(ref generation);
            lock (changes.Turn)
            {
                changes.Drain();
                var now = Environment.TickCount64;
                var sweep = now >= nextSweep;
                if (changes.Changes is var counted && (counted != seenChanges || sweep))
                {
                    Interlocked.Increment(ref generation);
                    Volatile.Write(ref seenChanges, counted);
                }
                var whole = true;
                var watching = true;
                for (var i = 0; i < folders.Length; i++)
                {
                    if (!sweep && (watches[i] < 0 ? !Directory.Exists(folders[i]) : changes.Stands(watches[i])))
                        continue;
                    // A folder that came, or whose watch ended, or any folder once a second: watched from its path.
                    var watch = changes.Watch(folders[i]);
                    if (watch != watches[i])
                    {
                        watches[i] = watch;
                        Interlocked.Increment(ref generation);
                    }
                    whole &= watch >= 0 || !Directory.Exists(folders[i]);
                }
                for (var i = 0; i < folders.Length; i++)
                    watching &= watches[i] >= 0 && changes.Stands(watches[i]);
                allWatched = watching;
                // Last, so that a look without the turn never passes a sweep that is due.
                if (sweep)
                    Volatile.Write(ref nextSweep, now + SweepMs);
                return whole ? Volatile.Read(ref generation) : null;
            }
        }

        /// <summary>A change made by this process, taken for one at once.</summary>
        public void Changed()
        {
            if (changes is null)
                return;
            lock (changes.Turn)
                Interlocked.Increment(ref generation);
        }
    }
}

/// <summary>A served file's bytes as they were read, and their parse, which no reader can change.</summary>
internal sealed class ServedContent
{
    private readonly JsonElement? root;
    private readonly ConcurrentDictionary<object, object?> forms = new();

    public ServedContent(string path, byte[] bytes)
    {
        Path = path;
        Bytes = bytes;
        try
        {
            var element = JsonElement.Parse(bytes, ServedFiles.Strict);
            root = element.ValueKind == JsonValueKind.Object ? element : null;
        }
        catch (JsonException)
        {
            root = null;
        }
    }

    public string Path { get; }

    public byte[] Bytes { get; }

    /// <summary>The caller's form of the content, made once (or twice, by two callers at once).</summary>
    public T Form<T>(object key, Func<JsonObject?, T> make) => (T)forms.GetOrAdd(key, _ => make(Copy()))!;

    /// <summary>An object of the caller's own over the parse, each of its members made as it is first read.</summary>
    public JsonObject Copy() =>
        root is { } element
            ? JsonObject.Create(element)!
            : throw new InvalidDataException($"{Path} is not a JSON object.");
}
