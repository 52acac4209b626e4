using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

/// <summary>
/// A change written into both copies, as a purchase handed out is before the store may forget it, over a disk that
/// handles each copy as it is told to: a start that finds any one copy damaged must still find the change once the
/// store says both hold it, and the game's thread never waits for a silent disk longer than a quitting game would.
/// </summary>
public sealed class BothCopiesTests : FreshStaticState
{
    private const string Key = "purchase";

    private readonly ScratchFolder folder = new();
    private readonly LogRecorder log = new();
    private ScriptedDisk? disk;

    private string Newest => folder["preferences.json"];

    protected override void CleanUp()
    {
        // Lets every write that still waits end before its folder goes.
        disk?.Released.Release(100);
        PreferenceStore.Current.Flush();
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// What the disk does with each copy of the change, in turn: puts it in place; refuses it; holds it whole as a
    /// draft that cannot be put in place; or does not answer at all. Held, the disk keeps each outcome back after
    /// taking the copy until the test lets it go: at once for every copy but the last, which waits until the store has
    /// answered, so that the answer can rest on nothing that the last copy's outcome would say. Not held, the outcome
    /// follows the hand-over at once, racing the store's look at it.
    /// </summary>
    [Theory]
    [InlineData("in place, in place", true)]
    [InlineData("not put in place, in place, in place", true)]
    [InlineData("in place, not put in place", true)]
    [InlineData("not put in place, not put in place, not put in place", false)]
    [InlineData("refused", false)]
    [InlineData("in place, refused", false)]
    [InlineData("silent", false)]
    [InlineData("in place, silent", false)]
    public void TheStoreSaysBothCopiesHoldTheChangeOnlyWhenTheyDo(string steps, bool saved)
    {
        using var damaged = new ScratchFolder();
        foreach (var held in (bool[])[true, false])
        {
            foreach (var file in Directory.GetFiles(folder.Path))
                File.Delete(file);
            disk = new ScriptedDisk(held);
            var silent = steps.Contains("silent", StringComparison.Ordinal);
            PreferenceStore.ExitPatience = TimeSpan.FromMilliseconds(silent ? 300 : 10_000);
            var store = PreferenceStore.Current = new PreferenceStore(new PreferenceFile(Newest, disk.Write));
            foreach (var purse in (string[])["empty", "still empty"])
            {
                store.SetString("purse", purse);
                Assert.True(store.Save());
                Assert.True(store.Flush());
            }
            log.Lines.Clear();

            store.SetString(Key, "handed out");
            disk.Steps = steps.Split(", ");
            var answer = Task.Run(store.SaveInBothCopies);
            for (var seen = 0; !answer.IsCompleted; )
            {
                var next = disk.Told.WaitAsync();
                Assert.True(
                    Task.WaitAny([next, answer], TimeSpan.FromSeconds(30)) >= 0,
                    $"The game's thread still waits over a disk that is {steps}."
                );
                if (next.IsCompletedSuccessfully && held && ++seen < disk.Steps.Length)
                    disk.Released.Release();
            }
            Assert.Equal(saved, answer.Result);
            // What a kill would leave at the answer, while the last copy is held before it is put in place.
            if (saved && held)
                AssertAnyOneCopyDamagedStillHoldsTheChange(damaged);

            if (silent)
            {
                // Nor does a save that must survive a kill, which does not wait again for the write given up on.
                store.SetString("purse", "spent");
                store.Save();
                var handedOver = Task.Run(store.HandOver);
                Assert.True(handedOver.Wait(TimeSpan.FromSeconds(30)), "A save waited for a silent disk.");
                Assert.False(handedOver.Result);
                Assert.Contains("has not taken your progress", Assert.Single(log.Of(LogKind.Error)));
            }

            disk.Released.Release(disk.Steps.Length + 1);
            store.Flush();
            Assert.Equal(disk.Steps.Length + (silent ? 1 : 0), disk.Writes);
            if (saved)
                AssertAnyOneCopyDamagedStillHoldsTheChange(damaged);
        }
    }

    /// <summary>
    /// A save that must survive a kill, as the record of a purchase before the store is asked, over a disk that refused
    /// the copy before and takes this one: held whole, it is kept, though the news of the refusal still stands while
    /// the disk has yet to put this copy in place.
    /// </summary>
    [Fact]
    public void ASaveHandedOverIsKeptOnceTheDiskTakesItAgain()
    {
        disk = new ScriptedDisk(held: true) { Steps = ["refused", "in place"] };
        var store = PreferenceStore.Current = new PreferenceStore(new PreferenceFile(Newest, disk.Write));
        store.SetString(Key, "asked for");
        store.Save();
        Assert.False(store.HandOver());

        store.SetString(Key, "handed out");
        store.Save();
        var handedOver = Task.Run(store.HandOver);
        Assert.True(handedOver.Wait(TimeSpan.FromSeconds(30)), "A save waited for the disk to put it in place.");
        Assert.True(handedOver.Result);
        Assert.True(store.IsFailing);
        disk.Released.Release();
        Assert.True(store.Flush());
        Assert.Equal("handed out", new PreferenceFile(Newest).Read()[Key]);
    }

    // A copy of the folder for each of its files, damaged in that one: the start it gives has the change.
    private void AssertAnyOneCopyDamagedStillHoldsTheChange(ScratchFolder copy)
    {
        foreach (var damaged in Directory.GetFiles(folder.Path))
        {
            foreach (var file in Directory.GetFiles(copy.Path))
                File.Delete(file);
            foreach (var file in Directory.GetFiles(folder.Path))
                File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
            var there = Path.Combine(copy.Path, Path.GetFileName(damaged));
            File.WriteAllText(there, File.ReadAllText(there)[..40]);
            var read = new PreferenceFile(Path.Combine(copy.Path, "preferences.json")).Read();
            Assert.True(
                read.GetValueOrDefault(Key) is "handed out",
                $"A start with {Path.GetFileName(damaged)} damaged lost the change."
            );
        }
    }

    /// <summary>Writes every copy until it is given steps, and then takes one step for each copy, the last for any after.</summary>
    private sealed class ScriptedDisk(bool held)
    {
        public string[]? Steps { get; set; }
        public int Writes { get; private set; }

        /// <summary>Once for each copy that the disk has taken whole.</summary>
        public SemaphoreSlim Told { get; } = new(0);

        /// <summary>Once for each outcome that the disk may give, or for a silent disk to answer.</summary>
        public SemaphoreSlim Released { get; } = new(0);

        public void Write(string path, ReadOnlySpan<byte> content, string? previousPath, Action handedOver)
        {
            if (Steps is null)
            {
                AtomicFile.Write(path, content, previousPath);
                return;
            }
            switch (Steps[Math.Min(Writes++, Steps.Length - 1)])
            {
                case "refused":
                    throw new IOException("No space left on device");
                case "silent":
                    Assert.True(Released.Wait(TimeSpan.FromSeconds(60)));
                    AtomicFile.Write(path, content, previousPath);
                    return;
                case "not put in place":
                    AtomicFile.WriteDraft(path, content);
                    Tell();
                    throw new IOException("The file is in use by another process");
                default:
                    AtomicFile.Write(path, content, previousPath, handedOver: Tell);
                    return;
            }

            void Tell()
            {
                handedOver();
                Told.Release();
                if (held)
                    Assert.True(Released.Wait(TimeSpan.FromSeconds(60)));
            }
        }
    }
}
