namespace Orvelind.Service.Tests;

/// <summary>
/// The served files are kept between reads, and each change is served at the next read however it is made: a file
/// replaced by a rename, written again in place with the same length within the same moment, removed, hidden by the
/// installation's own in a folder that came after the start, or a whole folder moved away for another.
/// </summary>
public sealed class ServedFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orvelind-served-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// With the system's reports of changes and without them; where the system gives this process no queue (none on
    /// the system, or every instance a user may have taken by other processes), only without.
    /// </summary>
    public static TheoryData<bool> Reports => FolderChanges.Shared is null ? [false] : [true, false];

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachChangeIsServedAtTheNextRead(bool reported)
    {
        var (data, published) = (Path.Combine(folder, "data"), Path.Combine(folder, "published"));
        Directory.CreateDirectory(published);
        var file = Path.Combine(published, "a.json");
        var own = Path.Combine(data, "served", "a.json");
        File.WriteAllText(file, """{"v":1}""");
        var served = new ServedFiles(data, [published], reported ? FolderChanges.Shared : null);
        var forms = 0;
        var form = new CachedServedFile<long?>(
            served,
            "a.json",
            json =>
            {
                forms++;
                return json?.OptionalNumber("v");
            }
        );

        (string Change, Action Make, long? Served)[] steps =
        [
            ("none", () => { }, 1),
            ("none again", () => { }, 1),
            ("replaced by a rename", () => Replace(file, """{"v":2}"""), 2),
            ("written in place, the same length", () => WriteInPlace(file, """{"v":3}"""), 3),
            ("and again at once", () => WriteInPlace(file, """{"v":4}"""), 4),
            ("the installation's own, in a new folder", () => Write(own, """{"v":5}"""), 5),
            ("the own one removed", () => File.Delete(own), 4),
            ("the folder moved away for another", () => MoveFolder(published, """{"v":6}"""), 6),
            ("put by the service", () => served.Put("a.json", """{"v":7}"""u8.ToArray()), 7),
            ("all removed", () => Remove(data, published), null),
            ("back", () => Write(file, """{"v":8}"""), 8),
        ];
        var made = 0;
        foreach (var (change, make, expected) in steps)
        {
            var before = served.Current("a.json");
            make();
            Assert.True(expected == served.Read("a.json")?.OptionalNumber("v"), change);
            Assert.True(expected == form.Value, change);
            Assert.True((expected == null) == (served.Find("a.json") == null), change);
            // A form is made again only for a change of the bytes.
            if (!ReferenceEquals(before, served.Current("a.json")))
                made++;
            Assert.True(made + 1 == forms, $"{change}: {forms} forms for {made} changes");
        }
    }

    /// <summary>
    /// Readers at once with a writer never get a value older than one whose write had returned before the read began:
    /// what is kept is stamped with the folders' generation from before the file was read, never a later one.
    /// </summary>
    [Fact]
    public void ReadersAtOnceNeverGetAFileOlderThanTheLastWrite()
    {
        var served = new ServedFiles(Path.Combine(folder, "data"), [], FolderChanges.Shared);
        var path = Path.Combine(folder, "data", "served", "a.json");
        Write(path, """{"v":0}""");
        var (written, done, stale) = (0L, false, 0);
        var readers = Enumerable
            .Range(0, 6)
            .Select(_ => new Thread(() =>
            {
                while (!Volatile.Read(ref done))
                {
                    var before = Volatile.Read(ref written);
                    if (served.Read("a.json")!.OptionalNumber("v") < before)
                        Interlocked.Increment(ref stale);
                }
            }))
            .ToList();
        readers.ForEach(reader => reader.Start());
        for (var v = 1; v <= 2000; v++)
        {
            Replace(path, $$"""{"v":{{v}}}""");
            Volatile.Write(ref written, v);
        }
        Volatile.Write(ref done, true);
        readers.ForEach(reader => reader.Join());
        Assert.Equal(0, stale);
    }

    /// <summary>
    /// Two services in one process share the system's queue: a report that one of them took from it is still a
    /// change for the other, whose next read serves it though the queue is empty by then.
    /// </summary>
    [Fact]
    public void AChangeThatAnotherServiceTookFromTheQueueIsServedToo()
    {
        if (FolderChanges.Shared is null)
            return;
        var published = Path.Combine(folder, "published");
        var file = Path.Combine(published, "a.json");
        Write(file, """{"v":1}""");
        ServedFiles[] services =
        [
            new(Path.Combine(folder, "one"), [published], FolderChanges.Shared),
            new(Path.Combine(folder, "two"), [published], FolderChanges.Shared),
        ];
        foreach (var service in services)
        {
            Directory.CreateDirectory(Path.Combine(folder, service == services[0] ? "one" : "two", "served"));
            Assert.Equal(1, service.Read("a.json")!.OptionalNumber("v"));
        }
        for (var v = 2; v <= 4; v++)
        {
            Replace(file, $$"""{"v":{{v}}}""");
            // Each in turn is the first to look after the change.
            var (first, second) = v % 2 == 0 ? (services[0], services[1]) : (services[1], services[0]);
            Assert.Equal(v, first.Read("a.json")!.OptionalNumber("v"));
            Assert.Equal(v, second.Read("a.json")!.OptionalNumber("v"));
        }
    }

    [Fact]
    public void AFileLinkedFromElsewhereIsReadAtEveryLook()
    {
        var (published, elsewhere) = (Path.Combine(folder, "published"), Path.Combine(folder, "elsewhere", "a.json"));
        Write(elsewhere, """{"v":1}""");
        Directory.CreateDirectory(published);
        File.CreateSymbolicLink(Path.Combine(published, "a.json"), elsewhere);
        var served = new ServedFiles(Path.Combine(folder, "data"), [published], FolderChanges.Shared);
        Assert.Equal(1, served.Read("a.json")!.OptionalNumber("v"));
        WriteInPlace(elsewhere, """{"v":2}""");
        Assert.Equal(2, served.Read("a.json")!.OptionalNumber("v"));
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void AReaderChangesOnlyItsOwnObject(bool reported)
    {
        var served = new ServedFiles(Path.Combine(folder, "data"), [], reported ? FolderChanges.Shared : null);
        served.Put("a.json", """{"list":[1,{"name":"x"}],"table":{"n":1}}"""u8.ToArray());
        var first = served.Read("a.json")!;
        first["list"]!.AsArray().Add(2);
        first["list"]![1]!["name"] = "y";
        first["table"]!["n"] = 2;
        first["more"] = true;
        Assert.Equal("""{"list":[1,{"name":"x"}],"table":{"n":1}}""", served.Read("a.json")!.ToJsonString());
        Assert.NotSame(served.Read("a.json"), served.Read("a.json"));
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void AFileThatIsNoObjectIsRefusedUntilItIsMended(bool reported)
    {
        var served = new ServedFiles(Path.Combine(folder, "data"), [], reported ? FolderChanges.Shared : null);
        var path = Path.Combine(Path.Combine(folder, "data"), "served", "a.json");
        foreach (var broken in new[] { "[1]", """{"a":1,"a":2}""", "{", "" })
        {
            Write(path, broken);
            Assert.Throws<InvalidDataException>(() => served.Read("a.json"));
        }
        Write(path, """{"a":1}""");
        Assert.Equal(1, served.Read("a.json")!.OptionalNumber("a"));
    }

    private static void Write(string path, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    private static void Replace(string path, string content)
    {
        File.WriteAllText(path + ".new", content);
        File.Move(path + ".new", path, overwrite: true);
    }

    /// <summary>The same file opened for writing, as an editor saves, its length and moment of writing kept.</summary>
    private static void WriteInPlace(string path, string content)
    {
        var written = File.GetLastWriteTimeUtc(path);
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
        {
            Assert.Equal(content.Length, stream.Length);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(content));
        }
        File.SetLastWriteTimeUtc(path, written);
    }

    private static void MoveFolder(string folder, string content)
    {
        Directory.Move(folder, folder + ".old");
        Write(Path.Combine(folder, "a.json"), content);
    }

    private static void Remove(string data, string published)
    {
        Directory.Delete(Path.Combine(data, "served"), recursive: true);
        File.Delete(Path.Combine(published, "a.json"));
    }
}
