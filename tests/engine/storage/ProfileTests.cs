using System.Diagnostics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class ProfileTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly LogRecorder log = new();

    // What the system reports for a full disk.
    private const int DiskFull = unchecked((int)0x80070070);

    private string Newest => folder["preferences.json"];
    private string Previous => Newest + ".previous";

    protected override void CleanUp()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AFileKeepsTheChecksumsThatEarlierFilesWereWrittenWith()
    {
        // Files already on players' disks hold these sums: a change of how they are made would read them as damaged.
        var encoded = System.Text.Encoding.UTF8.GetString(
            PreferenceFile.Encode([new("level", 42), new("name", "Zoë 🌷")])
        );
        Assert.Contains("\"level\": \"ab8eca8e715c0640\"", encoded);
        Assert.Contains("\"name\": \"a473e42c04107142\"", encoded);
    }

    // Long enough to be escaped and summed a piece at a time, with quotes, lines, accents and emoji throughout, and a
    // pair of surrogates or a lone one where a piece ends.
    [Theory]
    [InlineData(1022, "🌷")]
    [InlineData(1023, "🌷")]
    [InlineData(1023, "\ud83c")]
    [InlineData(40_000, "\"")]
    public void ALongTextIsWrittenAndSummedAsItWouldBeWhole(int at, string inserted)
    {
        var piece = "{\"task\":\"Zoë's \\ \"bench\"\",\n\"done\":[1,2]} 🌷 ";
        var text = string.Concat(Enumerable.Repeat(piece, 50_000 / piece.Length)).Insert(at, inserted);

        var encoded = System.Text.Encoding.UTF8.GetString(PreferenceFile.Encode([new("long", text)]));

        var escaped = System.Text.Json.JsonEncodedText.Encode(
            text,
            System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping
        );
        Assert.Contains($"\"long\": \"{escaped}\"", encoded);
        var whole = System.Text.Encoding.UTF8.GetBytes("strings\0long\0" + text);
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(whole)[..8]);
        Assert.Contains($"\"long\": \"{sum}\"", encoded);
        File.WriteAllText(Newest, encoded);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(whole)[13..], new PreferenceFile(Newest).Read()["long"]);
    }

    [Fact]
    public void SavedValuesSurviveARestartAndUnsavedOnesDoNot()
    {
        const string Text = "{\"name\":\"Zoë 🌷\"}\n\0";
        using (Profile.Open(folder.Path))
        {
            var store = PreferenceStore.Current;
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 0.1f);
            store.SetFloat("infinite", float.PositiveInfinity);
            store.SetString("text", Text);
            store.SetString("half an emoji", "a\ud83c");
            Assert.True(store.Save());
            store.DeleteAll();
        }
        using (Profile.Open(folder.Path))
        {
            var store = PreferenceStore.Current;
            Assert.Equal(int.MinValue, store.GetInt("int"));
            Assert.Equal(0.1f, store.GetFloat("float"));
            Assert.Equal(float.PositiveInfinity, store.GetFloat("infinite"));
            Assert.Equal(Text, store.GetString("text"));
            Assert.Equal("a\ufffd", store.GetString("half an emoji"));
            Assert.Equal(7, store.GetInt("text", 7));
        }
    }

    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstHasLeft()
    {
        using (Profile.Open(folder.Path))
            Assert.Contains(
                "already running",
                Assert.Throws<ProfileException>(() => Profile.Open(folder.Path)).Message
            );
        Profile.Open(folder.Path).Dispose();
    }

    // The folder is made read-only after the game has been there, so the lock file is there already.
    [WritableOnlyAsGrantedTheory]
    [InlineData("the folder", false)]
    [InlineData("the folder and the lock file", false)]
    [InlineData("the folder, held by a running game", true)]
    public void AReadOnlyFolderIsToldApartFromARunningGame(string readOnly, bool held)
    {
        Profile.Open(folder.Path).Dispose();
        using var running = held ? Profile.Open(folder.Path) : null;
        var lockFile = folder["profile.lock"];
        if (readOnly.Contains("lock file"))
            File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);
        var mode = File.GetUnixFileMode(folder.Path);
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var refusal = Assert.Throws<ProfileException>(() => Profile.Open(folder.Path));
            Assert.Equal(held, refusal.InUse);
            Assert.Contains(held ? "already running" : "cannot be written to", refusal.Message);
            Assert.Contains(folder.Path, refusal.Message);
        }
        finally
        {
            File.SetUnixFileMode(folder.Path, mode);
        }
    }

    [Fact]
    public void ANewestCopyCutOffAnywhereGivesThePreviousOne()
    {
        SaveLevels(1, 2);
        var whole = File.ReadAllBytes(Newest);
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(Newest, whole[..length]);
            Assert.Equal(1, LoadLevel());
        }
        Assert.Equal(whole.Length, log.Of(LogKind.Warning).Count());
    }

    // A kill after the newest save was whole in the system's hands but before it stood in place (the disk still
    // writing it, or between its two renames) leaves it in the draft, which is then the newest save; a draft cut off
    // anywhere, as a kill while it was written leaves it, never was a save.
    [Fact]
    public void AWholeDraftIsTheNewestSaveAndOneCutOffIsPassedOver()
    {
        SaveLevels(1, 2);
        var draft = AtomicFile.DraftPath(Newest);
        var whole = PreferenceFile.Encode([new("level", 3)]);
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(draft, whole[..length]);
            Assert.Equal(2, LoadLevel());
        }
        File.WriteAllBytes(draft, whole);
        Assert.Equal(3, LoadLevel());
        Assert.False(File.Exists(draft));
        File.Delete(Newest);
        Assert.Equal(2, LoadLevel());

        // Between the renames: the newest moved to the copy before, the draft not yet in its place.
        SaveLevels(4);
        File.Move(Newest, Previous, overwrite: true);
        File.WriteAllBytes(draft, PreferenceFile.Encode([new("level", 5)]));
        Assert.Equal(5, LoadLevel());
        File.Delete(Newest);
        Assert.Equal(4, LoadLevel());
    }

    // A draft that the disk took but that could not be put in place, as in a folder the game may not write, is the
    // newest save a start finds, and no later write writes over it where it lies, where a kill in the middle would
    // leave half of each: in that folder, which takes no new file, the next write fails and the draft stands. Once the
    // folder takes writes again, a reader that has the draft open still has the whole copy, and the new copy stands
    // in place with nothing left beside it.
    [FolderRefusalFact]
    public void ADraftLeftByARefusedWriteIsNeverWrittenOver()
    {
        SaveLevels(1, 2);
        var draft = AtomicFile.DraftPath(Newest);
        var third = PreferenceFile.Encode([new("level", 3)]);
        var fourth = PreferenceFile.Encode([new("level", 4)]);
        AtomicFile.WriteDraft(Newest, third);
        using (RefuseWrites(folder.Path))
        {
            Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.PutDraftInPlace(Newest, Previous));
            Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.WriteDraft(Newest, fourth));
            Assert.Equal(third, File.ReadAllBytes(draft));
            Assert.Equal(3, new PreferenceFile(Newest).Read()["level"]);
        }

        using (
            var reader = new FileStream(draft, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        )
        {
            AtomicFile.Write(Newest, fourth, Previous, handedOver: () => { });
            using var copy = new MemoryStream();
            reader.CopyTo(copy);
            Assert.Equal(third, copy.ToArray());
        }
        Assert.Equal(4, LoadLevel());
        Assert.Equal([Newest, Previous, folder["profile.lock"]], Directory.GetFiles(folder.Path).Order());
    }

    // A draft handed over is kept whatever stops it from being put in place, an input or output fault as much as a
    // refusal: its writer was told it would outlive the process, and the next start takes it as the newest save.
    [Fact]
    public void AHandedOverDraftThatCannotBePutInPlaceIsTheNewestSave()
    {
        var third = PreferenceFile.Encode([new("level", 3)]);
        // A folder where the file should be: the draft cannot be renamed onto it.
        Directory.CreateDirectory(Newest);
        File.WriteAllText(Path.Combine(Newest, "in-the-way"), "");
        var told = false;

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Newest, third, Previous, handedOver: () => told = true));

        Assert.True(told);
        Assert.Equal(third, File.ReadAllBytes(AtomicFile.DraftPath(Newest)));
        Assert.Equal(3, new PreferenceFile(Newest).Read()["level"]);
    }

    // Takes from the folder the right to add, rename or remove files, as a folder the game may not write; the files in
    // it can still be written where they lie. Root, whom the file modes do not stop, is stopped by the folder's
    // immutable flag.
    private static ActionOnDispose RefuseWrites(string path)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new(() => File.SetUnixFileMode(path, mode));
        }
        SetImmutable(path, true);
        return new(() => SetImmutable(path, false));

        static void SetImmutable(string path, bool on) =>
            Assert.True(
                FolderRefusalFactAttribute.Chattr(on ? "+i" : "-i", path),
                $"chattr could not make {path} {(on ? "" : "no longer ")}immutable."
            );
    }

    private sealed class ActionOnDispose(Action action) : IDisposable
    {
        public void Dispose() => action();
    }

    [Theory]
    [InlineData("\0\0\0\0")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("""{"ints":{"level":"two"},"floats":{},"strings":{}}""")]
    public void GarbageIsKeptAsideAndNeverReplacesTheGoodCopy(string garbage)
    {
        SaveLevels(1, 2);
        File.WriteAllText(Newest, garbage);
        SaveLevels(3);

        Assert.Equal(garbage, File.ReadAllText(Newest + ".damaged"));
        Assert.Equal(3, LoadLevel());
        File.Delete(Newest);
        Assert.Equal(1, LoadLevel());
    }

    // One character changed inside the newest copy, which stays valid JSON: a value, a name, or a checksum.
    [Theory]
    [InlineData("\"level\": 2", "\"level\": 3", "level", 1, 1, 0)]
    [InlineData("Juniper", "Juniqer", "name", "Odile", 1, 0)]
    [InlineData("\"0.75\"", "\"0.95\"", "speed", 0.5f, 1, 0)]
    [InlineData("only new", "only nex", "note", null, 0, 1)]
    [InlineData("\"coins\": 10", "\"coinz\": 10", "coins", 10, 1, 1)]
    [InlineData("\"name\": \"", "", "name", "Odile", 1, 0)]
    public void ADamagedEntryIsTakenFromTheCopyBeforeOrDroppedAndTheRestIsKept(
        string sound,
        string damaged,
        string key,
        object? expected,
        int restored,
        int lost
    )
    {
        Save(("level", 1), ("name", "Odile"), ("speed", 0.5f), ("coins", 10));
        var before = File.ReadAllBytes(Newest);
        Save(("level", 2), ("name", "Juniper"), ("speed", 0.75f), ("note", "only new"), ("stars", 7));
        var text = File.ReadAllText(Newest);
        // Without a replacement, the first character of the entry's checksum is changed instead.
        var at =
            damaged.Length > 0
                ? text.IndexOf(sound, StringComparison.Ordinal)
                : text.IndexOf(sound, text.IndexOf("checksums", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.True(at >= 0, text);
        if (damaged.Length == 0)
            damaged = sound + (text[at + sound.Length] == 'f' ? 'e' : 'f');
        text = text[..at] + damaged + text[(at + damaged.Length)..];
        File.WriteAllText(Newest, text);

        // A game that ends before its first save mends the same again.
        for (var start = 0; start < 2; start++)
            using (Profile.Open(folder.Path))
            {
                var store = PreferenceStore.Current;
                Assert.Equal(new PreferenceRepair(restored, lost, false), store.UntoldRepair);
                Assert.Equal(
                    expected is null ? null
                        : store.HasKey(key) ? Value(store, key)
                        : "missing",
                    expected
                );
                Assert.Equal(expected is not null, store.HasKey(key));
                Assert.Equal(7, store.GetInt("stars"));
                Assert.Equal(text, File.ReadAllText(Newest + ".damaged"));
            }

        // The first save keeps the copy that the mend took from, not the damaged one, and the player is told until
        // the game says it has.
        using (Profile.Open(folder.Path))
        {
            PreferenceStore.Current.SetInt("stars", 8);
            Assert.True(PreferenceStore.Current.Save());
            Assert.True(PreferenceStore.Current.Flush());
        }
        Assert.Equal(before, File.ReadAllBytes(Previous));
        using (Profile.Open(folder.Path))
        {
            Assert.Equal(new PreferenceRepair(restored, lost, false), PreferenceStore.Current.UntoldRepair);
            Assert.Equal(8, PreferenceStore.Current.GetInt("stars"));
            PreferenceStore.Current.RepairTold();
            // The record that holds the entry hears once that its value is older than the last save.
            Assert.True(PreferenceStore.Current.TakeOlder(key));
            Assert.False(PreferenceStore.Current.TakeOlder(key));
            Assert.False(PreferenceStore.Current.TakeOlder("stars"));
            Assert.True(PreferenceStore.Current.Save());
        }
        using (Profile.Open(folder.Path))
        {
            Assert.Null(PreferenceStore.Current.UntoldRepair);
            Assert.False(PreferenceStore.Current.TakeOlder(key));
        }

        static object Value(PreferenceStore store, string key) =>
            key switch
            {
                "speed" => store.GetFloat(key),
                "name" => store.GetString(key),
                _ => store.GetInt(key),
            };
    }

    [Fact]
    public void AFileWrittenBeforeEntriesHadChecksumsLoadsAsItStandsAndAnUnreadableOneIsToldOf()
    {
        File.WriteAllText(Newest, """{"ints":{"level":4},"floats":{"speed":"0.5"},"strings":{"name":"Tobin"}}""");
        using (Profile.Open(folder.Path))
        {
            var store = PreferenceStore.Current;
            Assert.Equal((4, 0.5f, "Tobin"), (store.GetInt("level"), store.GetFloat("speed"), store.GetString("name")));
            Assert.Null(store.UntoldRepair);
            store.SetInt("level", 5);
            Assert.True(store.Save());
        }
        Assert.Contains("checksums", File.ReadAllText(Newest));

        // A copy before that has checksums of its own gives only its sound entries.
        File.WriteAllText(Previous, File.ReadAllText(Newest).Replace("Tobin", "Tobim"));
        File.WriteAllText(Newest, "garbage");
        using (Profile.Open(folder.Path))
        {
            Assert.Equal(new PreferenceRepair(0, 1, true), PreferenceStore.Current.UntoldRepair);
            Assert.Equal((5, false), (PreferenceStore.Current.GetInt("level"), PreferenceStore.Current.HasKey("name")));
            // Every entry of the copy before is older than the last save.
            Assert.True(PreferenceStore.Current.TakeOlder("level") && PreferenceStore.Current.TakeOlder("name"));
        }
    }

    [Fact]
    public void WithoutAUsableCopyTheGameRefusesToStartOver()
    {
        SaveLevels(1, 2);
        File.WriteAllText(Newest, "new garbage");
        File.WriteAllText(Previous, "old garbage");

        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Contains("cannot be read", Assert.Throws<ProfileException>(() => LoadLevel()).Message);
        Assert.Equal("new garbage", File.ReadAllText(Newest));
        Assert.Equal("old garbage", File.ReadAllText(Previous));
    }

    [Fact]
    public void AFailingSaveIsReportedOnceAndLosesNothing()
    {
        SaveLevels(1);
        using (Profile.Open(folder.Path))
        {
            var store = PreferenceStore.Current;
            List<string> reports = [];
            store.SaveFailed += reports.Add;
            var obstacle = Directory.CreateDirectory(Newest + ".tmp");
            store.SetInt("level", 2);

            // Known to fail only once the write is over, off the game's thread; the report comes back to it.
            var gameThread = Environment.CurrentManagedThreadId;
            store.SaveFailed += _ => Assert.Equal(gameThread, Environment.CurrentManagedThreadId);
            Assert.True(store.Save());
            Assert.Empty(reports);
            Assert.False(store.Flush());
            Assert.False(store.Save());
            Assert.False(store.Flush());
            Assert.Single(reports);
            Assert.Equal(1, new PreferenceStore(new PreferenceFile(Newest)).GetInt("level"));

            obstacle.Delete();
            Assert.False(store.Save());
            Assert.True(store.Flush());
            Assert.True(store.Save());
        }
        Assert.Equal(2, LoadLevel());
    }

    [Fact]
    public void AFullDiskKeepsBothCopiesAndTheNextStartHasTheLastGoodSave()
    {
        SaveLevels(1, 2);
        var newest = File.ReadAllBytes(Newest);
        var previous = File.ReadAllBytes(Previous);
        var full = true;
        var store = new PreferenceStore(new PreferenceFile(Newest, FillTheDisk));
        List<string> reports = [];
        store.SaveFailed += reports.Add;
        store.SetInt("level", 3);

        store.Save();
        Assert.False(store.Flush());
        Assert.Contains("could not be saved", Assert.Single(reports));
        Assert.Contains("No space left", reports[0]);
        Assert.Equal(newest, File.ReadAllBytes(Newest));
        Assert.Equal(previous, File.ReadAllBytes(Previous));
        Assert.Equal(2, LoadLevel());

        full = false;
        store.Save();
        Assert.True(store.Flush());
        Assert.Equal(3, LoadLevel());
        Assert.Equal(newest, File.ReadAllBytes(Previous));

        // As the disk does: part of the draft lands before the write is refused.
        void FillTheDisk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (!full)
            {
                AtomicFile.Write(path, content, previousPath);
                return;
            }
            File.WriteAllBytes(path + ".tmp", content[..(content.Length / 2)].ToArray());
            throw new IOException("No space left on device", DiskFull);
        }
    }

    [Fact]
    public void TheGameNeverWaitsForTheDiskAndOnlyTheNewestWaitingCopyIsWritten()
    {
        using var disk = new SemaphoreSlim(0);
        using var started = new SemaphoreSlim(0);
        List<int> written = [];
        string? refusal = null;
        var store = new PreferenceStore(new PreferenceFile(Newest, SlowDisk));
        List<(string Message, int Thread)> reports = [];
        store.SaveFailed += message => reports.Add((message, Environment.CurrentManagedThreadId));

        for (var level = 1; level <= 4; level++)
        {
            store.SetInt("level", level);
            Assert.True(store.Save());
            if (level == 1)
                Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        }
        // The first copy was on its way; of the ones that waited behind it, only the newest is written.
        disk.Release(2);
        Assert.True(store.Flush());
        Assert.Equal([1, 4], written);
        Assert.Equal(4, LoadLevel());

        // A refusal found off the game's thread comes back to it at the end of a frame, and the changes stay unsaved.
        refusal = "Read-only file system";
        store.SetInt("level", 5);
        Assert.True(store.Save());
        disk.Release();
        var thread = Environment.CurrentManagedThreadId;
        for (var frames = 0; reports.Count == 0 && frames < 500; frames++)
        {
            Thread.Sleep(10);
            SceneLoop.Step();
        }
        Assert.Equal(thread, Assert.Single(reports).Thread);
        Assert.Contains(refusal, reports[0].Message);
        Assert.True(store.IsFailing);

        refusal = null;
        disk.Release();
        Assert.False(store.Save());
        Assert.True(store.Flush());
        Assert.False(store.IsFailing);
        Assert.Equal(5, LoadLevel());
        Assert.Single(reports);

        void SlowDisk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            started.Release();
            Assert.True(disk.Wait(TimeSpan.FromSeconds(10)));
            if (refusal is not null)
                throw new IOException(refusal);
            AtomicFile.Write(path, content, previousPath);
            written.Add(new PreferenceFile(path).Read()["level"] is int level ? level : 0);
        }
    }

    [Fact]
    public void ARefusalThatANewerWriteAnsweredIsNoNewsAndAFaultOfTheCodeIsNotSwallowed()
    {
        using var disk = new SemaphoreSlim(0);
        using var started = new SemaphoreSlim(0);
        Queue<Exception?> faults = [];
        var store = new PreferenceStore(new PreferenceFile(Newest, Disk));
        List<string> reports = [];
        store.SaveFailed += reports.Add;

        // The first copy is refused while the second waits behind it; the second is written, and both outcomes come
        // back together.
        faults.Enqueue(new IOException("The file is in use by another process"));
        faults.Enqueue(null);
        store.SetInt("level", 1);
        store.Save();
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        store.SetInt("level", 2);
        store.Save();
        disk.Release(2);
        Assert.True(store.Flush());
        Assert.Empty(reports);
        Assert.Equal(2, LoadLevel());

        // At the end of a frame a fault of the code is logged as a component's is, and the frames go on.
        faults.Enqueue(new InvalidOperationException("A fault of the encoder"));
        store.SetInt("level", 3);
        store.Save();
        disk.Release();
        for (var frames = 0; !log.Of(LogKind.Exception).Any() && frames < 500; frames++)
        {
            Thread.Sleep(10);
            SceneLoop.Step();
        }
        Assert.Contains("A fault of the encoder", Assert.Single(log.Of(LogKind.Exception)));

        // Its changes are kept for the next save; one that waits for the disk gets the fault thrown.
        faults.Enqueue(new InvalidOperationException("Another fault"));
        store.Save();
        disk.Release();
        Assert.Equal("Another fault", Assert.Throws<InvalidOperationException>(() => store.Flush()).Message);
        faults.Enqueue(null);
        store.Save();
        disk.Release();
        Assert.True(store.Flush());
        Assert.Equal(3, LoadLevel());
        Assert.Empty(reports);

        void Disk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            started.Release();
            Assert.True(disk.Wait(TimeSpan.FromSeconds(10)));
            if (faults.Dequeue() is { } fault)
                throw fault;
            AtomicFile.Write(path, content, previousPath);
        }
    }

    // A write put off to the end of the frame, as the settings' tables are, has no caller left to throw to: its fault
    // is logged as a component's is, and it keeps neither the frames, nor the other writes put off, nor a save that
    // waits for the disk (a purchase's, a quitting game's) from going on.
    [Fact]
    public void AWritePutOffThatFailsIsLoggedAndKeepsNothingElseFromTheDisk()
    {
        var store = PreferenceStore.Current = new PreferenceStore(new PreferenceFile(Newest));
        static void Broken() => throw new InvalidOperationException("A record that cannot be encoded");

        PreferenceStore.WriteBeforeSaving(Broken);
        PreferenceStore.WriteBeforeSaving(() => store.SetInt("level", 4));
        SceneLoop.Step();
        Assert.Contains("cannot be encoded", Assert.Single(log.Of(LogKind.Exception)));

        PreferenceStore.WriteBeforeSaving(Broken);
        PreferenceStore.WriteBeforeSaving(() => store.SetInt("coins", 7));
        store.SetString("purchase", "pending");
        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.Equal(2, log.Of(LogKind.Exception).Count());
        using var profile = Profile.Open(folder.Path);
        var saved = PreferenceStore.Current;
        Assert.Equal((4, 7, "pending"), (saved.GetInt("level"), saved.GetInt("coins"), saved.GetString("purchase")));
    }

    [Fact]
    public void AQuittingGameWaitsForADiskThatDoesNotAnswerOnlySoLong()
    {
        using var disk = new SemaphoreSlim(0);
        var store = new PreferenceStore(new PreferenceFile(Newest, Hung));
        PreferenceStore.ExitPatience = TimeSpan.FromMilliseconds(500);
        store.SetInt("level", 1);
        store.Save();

        Assert.False(store.Flush(PreferenceStore.ExitPatience));
        Assert.Contains("has not finished saving", Assert.Single(log.Of(LogKind.Error)));
        // The next step on the way out neither waits for the same write again nor says so again.
        var again = Stopwatch.StartNew();
        Assert.False(store.Flush(PreferenceStore.ExitPatience));
        Assert.True(again.Elapsed < PreferenceStore.ExitPatience, $"Waited {again.Elapsed} again.");
        Assert.Single(log.Of(LogKind.Error));

        disk.Release();
        Assert.True(store.Flush());
        Assert.Equal(1, LoadLevel());

        void Hung(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            Assert.True(disk.Wait(TimeSpan.FromSeconds(30)));
            AtomicFile.Write(path, content, previousPath);
        }
    }

    [Fact]
    public void AProfileLetGoWhileTheDiskDoesNotAnswerStaysLockedUntilTheWriteIsOver()
    {
        using var disk = new SemaphoreSlim(0);
        PreferenceStore.ExitPatience = TimeSpan.FromMilliseconds(300);
        var profile = Profile.Open(folder.Path, Hung);
        PreferenceStore.Current.SetInt("level", 1);
        PreferenceStore.Current.Save();

        var letGo = Stopwatch.StartNew();
        profile.Dispose();
        Assert.True(letGo.Elapsed < TimeSpan.FromSeconds(10), $"Letting go took {letGo.Elapsed}.");
        // No other game reads the folder while the write may still land.
        Assert.True(Assert.Throws<ProfileException>(() => Profile.Open(folder.Path)).InUse);

        disk.Release();
        for (var tries = 0; ; tries++)
        {
            try
            {
                Assert.Equal(1, LoadLevel());
                break;
            }
            catch (ProfileException refusal) when (refusal.InUse && tries < 500)
            {
                Thread.Sleep(10);
            }
        }

        void Hung(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            Assert.True(disk.Wait(TimeSpan.FromSeconds(30)));
            AtomicFile.Write(path, content, previousPath);
        }
    }

    [Fact]
    public void AnErasedStoreStaysEmptyOnBothCopiesWhateverTheGameSavesAfterAndARefusedEraseIsTriedAgain()
    {
        SaveLevels(1, 2);
        var refusing = true;
        var store = new PreferenceStore(new PreferenceFile(Newest, RefuseOnce));
        Assert.Equal(2, store.GetInt("level"));

        // A disk that refuses the empty store leaves the old one, and the next save, as quitting makes, tries again.
        Assert.False(store.EraseForGood());
        Assert.Equal(2, LoadLevel());
        refusing = false;
        store.SetInt("level", 2);
        store.SetString("name", "Odile");
        Assert.False(store.Save());
        Assert.True(store.Flush());

        // What the game holds in memory and saves as it pauses and quits is not written back over the reset.
        store.SetInt("level", 3);
        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.Empty(new PreferenceFile(Newest).Read());
        Assert.True(store.EraseForGood());
        Assert.Empty(new PreferenceFile(Newest).Read());
        File.Delete(Newest);
        Assert.Empty(new PreferenceFile(Newest).Read());

        void RefuseOnce(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            if (refusing)
                throw new IOException("No space left on device", DiskFull);
            AtomicFile.Write(path, content, previousPath);
        }
    }

    private void Save(params (string Key, object Value)[] entries)
    {
        using var profile = Profile.Open(folder.Path);
        foreach (var (key, value) in entries)
            switch (value)
            {
                case int number:
                    PreferenceStore.Current.SetInt(key, number);
                    break;
                case float number:
                    PreferenceStore.Current.SetFloat(key, number);
                    break;
                default:
                    PreferenceStore.Current.SetString(key, (string)value);
                    break;
            }
        Assert.True(PreferenceStore.Current.Save());
        Assert.True(PreferenceStore.Current.Flush());
    }

    private void SaveLevels(params int[] levels)
    {
        using var profile = Profile.Open(folder.Path);
        foreach (var level in levels)
        {
            PreferenceStore.Current.SetInt("level", level);
            Assert.True(PreferenceStore.Current.Save());
            // Each its own write: a save handed over while another waits would take its place.
            Assert.True(PreferenceStore.Current.Flush());
        }
    }

    private int LoadLevel()
    {
        using var profile = Profile.Open(folder.Path);
        return PreferenceStore.Current.GetInt("level");
    }
}

/// <summary>Runs where the system enforces a file's rights: not on Windows, and not for root, whom they do not stop.</summary>
public sealed class WritableOnlyAsGrantedTheoryAttribute : TheoryAttribute
{
    public WritableOnlyAsGrantedTheoryAttribute() =>
        Skip =
            OperatingSystem.IsWindows() ? "Uses Unix file modes."
            : Environment.IsPrivilegedProcess ? "Root writes to read-only folders."
            : null;
}

/// <summary>
/// Runs where a folder can be made to refuse new files: not on Windows, and for root only where the folder's immutable
/// flag can be set, which takes a file system that has the flag and the right to set it (a container often lacks it).
/// </summary>
public sealed class FolderRefusalFactAttribute : FactAttribute
{
    public FolderRefusalFactAttribute() =>
        Skip =
            OperatingSystem.IsWindows() ? "Uses Unix file modes."
            : Environment.IsPrivilegedProcess && !RootCanBeRefused.Value
                ? "Root writes to read-only folders, and no folder can be made immutable here."
            : null;

    private static readonly Lazy<bool> RootCanBeRefused = new(() =>
    {
        try
        {
            using var folder = new ScratchFolder();
            return Chattr("+i", folder.Path) && Chattr("-i", folder.Path);
        }
        catch (IOException)
        {
            // The flag was set and would not go: the probe's folder is left behind, and the test is not run.
            return false;
        }
    });

    internal static bool Chattr(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(
                new ProcessStartInfo("chattr", [flag, path])
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                }
            )!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this machine.
            return false;
        }
    }
}
