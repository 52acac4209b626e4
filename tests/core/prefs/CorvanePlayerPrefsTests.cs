using CorvaneModules.CorvanePrefs;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class CorvanePlayerPrefsTests : FreshStaticState
{
    private const string TimersKey = "38fccaa5ce9d914daa119e999be60ad6";
    private const string Signature = "f89c49807cd2cf73fed23b4d70d3f39bae780baf5e17aa75382abca662d12a73";

    private readonly ScratchFolder folder = new();
    private readonly PlayerPrefsSignedString timers = new("Timing", "Timers");

    public CorvanePlayerPrefsTests() => PreferenceStore.Current = OpenStore();

    protected override void CleanUp()
    {
        SceneLoop.Reset();
        folder.Dispose();
    }

    [Fact]
    public void TheStoredFormNeverChanges()
    {
        timers.Save("value");
        Assert.Equal([TimersKey], PreferenceStore.Current.Keys);
        Assert.Equal("value" + Signature, PreferenceStore.Current.GetString(TimersKey));
        Assert.Equal("value", timers.Load());
    }

    [Fact]
    public void ARecordSlotReadsWhatEarlierBuildsStoredUnderItsDomainAndKey()
    {
        // As earlier builds wrote them: the record's text, signed or not, under the domain and key run together.
        CorvanePlayerPrefs.SetSignedString("TimingTimers", """{"coins":7}""");
        CorvanePlayerPrefs.SetString("OtherRecord", """{"coins":3}""");

        Assert.Equal([TimersKey], PreferenceStore.Current.Keys.Where(key => key == TimersKey));
        Assert.Equal(7, LocalStorageJSONObject.Signed<Purse>("Timing", "Timers").Load().Coins);
        Assert.Equal(3, LocalStorageJSONObject.Unsigned<Purse>("Other", "Record").Load().Coins);
        // An unsigned value is no signed one.
        Assert.Equal(0, LocalStorageJSONObject.Signed<Purse>("Other", "Record").Load().Coins);

        LocalStorageJSONObject.Signed<Purse>("Timing", "Timers").Save(new Purse { Coins = 9 });
        Assert.Equal(9, new LocalStorageJSONObject<Purse>(timers).Load().Coins);
    }

    [Fact]
    public void ATamperedOrCopiedValueResetsThatRecordAlone()
    {
        var purse = new LocalStorageJSONObject<Purse>(timers);
        var other = new PlayerPrefsSignedString("Other", "Record");
        purse.Save(new Purse { Coins = 5 });
        other.Save("kept");
        Assert.Equal(5, purse.Load().Coins);

        foreach (
            var forgery in new[]
            {
                CorvanePlayerPrefs.GetString("TimingTimers").Replace(":5", ":9"),
                CorvanePlayerPrefs.GetString("OtherRecord"),
            }
        )
        {
            CorvanePlayerPrefs.SetString("TimingTimers", forgery);
            Assert.True(purse.Exists());
            Assert.Equal(0, purse.Load().Coins);
            Assert.False(purse.Exists());
        }
        Assert.Equal("kept", other.Load());
    }

    [Fact]
    public void SavesWaitForThePredicateAndTheIntervalButNotForAPause()
    {
        using var clock = new StoppedClock();
        var busy = true;
        CorvanePlayerPrefs.Configure(() => busy, 10);

        Assert.False(ReachesDisk("during a level", after: 60));
        busy = false;
        Assert.True(ReachesDisk("back on the map", after: 0));
        Assert.False(ReachesDisk("too soon", after: 10));
        Assert.True(ReachesDisk("late enough", after: 0.1));
        Assert.True(ReachesDisk("clock set back", after: -3600));

        busy = true;
        Assert.False(ReachesDisk("closing", after: 60));
        SceneLoop.NotifyPause(true);
        PreferenceStore.Current.Flush();
        Assert.StartsWith("closing", OpenStore().GetString(TimersKey));

        bool ReachesDisk(string value, double after)
        {
            timers.Save(value);
            clock.Advance(after);
            SceneLoop.Step();
            PreferenceStore.Current.Flush();
            return OpenStore().GetString(TimersKey).StartsWith(value, StringComparison.Ordinal);
        }
    }

    // A purchase handed out is on disk before the game goes on, however slow the disk; one the disk refuses stays
    // due for the next batch.
    [Fact]
    public void SaveNowReturnsOnlyOnceTheChangesAreOnDisk()
    {
        using var clock = new StoppedClock();
        var refusing = true;
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"], SlowDisk));
        CorvanePlayerPrefs.Configure(null, 10);
        CorvanePlayerPrefs.SetString("Purchase", "refused");
        CorvanePlayerPrefs.SaveNow();
        Assert.False(OpenStore().HasKey(StorageKey("Purchase")));

        refusing = false;
        CorvanePlayerPrefs.SetString("Purchase", "handed out");
        CorvanePlayerPrefs.SaveNow();
        Assert.Equal("handed out", OpenStore().GetString(StorageKey("Purchase")));

        refusing = true;
        CorvanePlayerPrefs.SetString("Purchase", "refused, then written by the batch");
        CorvanePlayerPrefs.SaveNow();
        refusing = false;
        clock.Advance(1);
        SceneLoop.Step();
        PreferenceStore.Current.Flush();
        Assert.Equal("refused, then written by the batch", OpenStore().GetString(StorageKey("Purchase")));

        void SlowDisk(string path, ReadOnlySpan<byte> content, string? previousPath, Action _)
        {
            Thread.Sleep(200);
            if (refusing)
                throw new IOException("No space left on device");
            AtomicFile.Write(path, content, previousPath);
        }
    }

    // A kill takes nothing that the system holds whole, so a purchase handed out does not wait for a slow disk to
    // finish its copy: the next start reads it from the moment that the system holds it.
    [Fact]
    public void SaveNowWaitsForTheSystemToHoldTheSaveNotForTheDisk()
    {
        using var clock = new StoppedClock();
        using var disk = new SemaphoreSlim(0);
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"], SlowDisk));
        CorvanePlayerPrefs.Configure(null, 10);
        CorvanePlayerPrefs.SetString("Purchase", "handed out");
        var saved = Task.Run(CorvanePlayerPrefs.SaveNow);
        var returned = saved.Wait(TimeSpan.FromSeconds(10));
        // What a kill at this moment would leave, read by the next start.
        using var left = new ScratchFolder();
        foreach (var file in Directory.GetFiles(folder.Path))
            File.Copy(file, Path.Combine(left.Path, Path.GetFileName(file)));
        var read = new PreferenceStore(new PreferenceFile(left["preferences.json"])).GetString(StorageKey("Purchase"));
        disk.Release();
        saved.Wait();
        Assert.True(returned, "SaveNow waited for the disk.");
        Assert.Equal("handed out", read);
        PreferenceStore.Current.Flush();
        Assert.Equal("handed out", OpenStore().GetString(StorageKey("Purchase")));

        void SlowDisk(string path, ReadOnlySpan<byte> content, string? previousPath, Action handedOver)
        {
            var bytes = content.ToArray();
            AtomicFile.Write(
                path,
                bytes,
                previousPath,
                handedOver: () =>
                {
                    handedOver();
                    Assert.True(disk.Wait(TimeSpan.FromSeconds(20)));
                }
            );
        }
    }

    // With the system's own writer the caller drafts the copy itself when the drain has not begun it, and the drain
    // only puts it in place: each save answered survives a kill at once, a second one while the first's draft still
    // waits for the disk included, and both end in place.
    [Fact]
    public void EachSaveNowOnTheSystemsWriterSurvivesAKillAtOnceAndEndsInPlace()
    {
        using var clock = new StoppedClock();
        CorvanePlayerPrefs.Configure(null, 10);
        foreach (var purchase in (string[])["first", "second", "third"])
        {
            CorvanePlayerPrefs.SetString("Purchase", purchase);
            CorvanePlayerPrefs.SaveNow();
            // What a kill would leave, while the writer may be putting the draft in place: the draft first, and then
            // what the folder holds, where a draft gone by then is found in the newest copy's place. A file that
            // vanishes as it is copied was being renamed on.
            using var left = new ScratchFolder();
            var draft = AtomicFile.DraftPath(folder["preferences.json"]);
            CopyIfThere(draft);
            foreach (var file in Directory.GetFiles(folder.Path).Where(file => file != draft))
                CopyIfThere(file);
            void CopyIfThere(string file)
            {
                try
                {
                    File.Copy(file, Path.Combine(left.Path, Path.GetFileName(file)));
                }
                catch (FileNotFoundException) { }
            }
            var read = new PreferenceStore(new PreferenceFile(left["preferences.json"]));
            Assert.Equal(purchase, read.GetString(StorageKey("Purchase")));
        }
        Assert.True(PreferenceStore.Current.Flush());
        Assert.False(File.Exists(AtomicFile.DraftPath(folder["preferences.json"])));
        Assert.Equal("third", OpenStore().GetString(StorageKey("Purchase")));
    }

    // On the system's own writer, whichever thread drafts the copy, a draft that cannot be written is a save that
    // failed: told at once, nothing left on disk, and the changes written by the next save that can.
    [Fact]
    public void ASaveNowWhoseDraftCannotBeWrittenIsToldAndWrittenByTheNextSave()
    {
        using var clock = new StoppedClock();
        CorvanePlayerPrefs.Configure(null, 10);
        List<string> told = [];
        PreferenceStore.Current.SaveFailed += told.Add;
        Directory.Delete(folder.Path, recursive: true);
        CorvanePlayerPrefs.SetString("Purchase", "handed out");
        CorvanePlayerPrefs.SaveNow();
        Assert.Single(told);
        Assert.False(PreferenceStore.Current.Flush());

        Directory.CreateDirectory(folder.Path);
        CorvanePlayerPrefs.SaveNow();
        Assert.True(PreferenceStore.Current.Flush());
        Assert.Single(told);
        Assert.Equal("handed out", OpenStore().GetString(StorageKey("Purchase")));
    }

    // A purchase handed out is kept in both copies before the store may forget it: saved once already or not, and
    // after a start that mended a damaged newest copy (whose next save drops it rather than keep it as the copy
    // before), a start that cannot read the newest copy still finds the purchase in the one before.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SaveInBothCopiesLeavesTheChangeInTheCopyBeforeTheNewest(bool savedOnce, bool mendedAtLoad)
    {
        using var clock = new StoppedClock();
        CorvanePlayerPrefs.Configure(null, 10);
        foreach (var purse in (string[])["empty", "still empty"])
        {
            CorvanePlayerPrefs.SetString("Purse", purse);
            CorvanePlayerPrefs.SaveNow();
        }
        Assert.True(PreferenceStore.Current.Flush());
        var newest = folder["preferences.json"];
        if (mendedAtLoad)
        {
            File.WriteAllText(newest, File.ReadAllText(newest).Replace("still empty", "still emptz"));
            PreferenceStore.Current = OpenStore();
            Assert.Equal("empty", PreferenceStore.Current.GetString(StorageKey("Purse")));
        }

        CorvanePlayerPrefs.SetString("Purchase", "handed out");
        if (savedOnce)
            CorvanePlayerPrefs.SaveNow();
        CorvanePlayerPrefs.SaveInBothCopies();
        Assert.True(PreferenceStore.Current.Flush());
        File.WriteAllText(newest, File.ReadAllText(newest)[..100]);

        var read = OpenStore();
        Assert.Contains("copy before", read.LoadWarning ?? "", StringComparison.Ordinal);
        Assert.Equal("handed out", read.GetString(StorageKey("Purchase")));
    }

    private static string StorageKey(string name) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(name)));

    private PreferenceStore OpenStore() => new(new PreferenceFile(folder["preferences.json"]));

    private sealed class Purse
    {
        [JsonSerializable("coins")]
        public int Coins { get; set; }
    }
}
