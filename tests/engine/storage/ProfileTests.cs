using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly LogRecorder log = new();
    private readonly string dataPath = Application.PersistentDataPath;

    // What the system reports for a full disk.
    private const int DiskFull = unchecked((int)0x80070070);

    private string Newest => folder["preferences.json"];
    private string Previous => Newest + ".previous";

    public void Dispose()
    {
        Application.PersistentDataPath = dataPath;
        log.Dispose();
        folder.Dispose();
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

            Assert.False(store.Save());
            Assert.False(store.Save());
            Assert.Single(reports);
            Assert.Equal(1, new PreferenceStore(new PreferenceFile(Newest)).GetInt("level"));

            obstacle.Delete();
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

        Assert.False(store.Save());
        Assert.Contains("could not be saved", Assert.Single(reports));
        Assert.Contains("No space left", reports[0]);
        Assert.Equal(newest, File.ReadAllBytes(Newest));
        Assert.Equal(previous, File.ReadAllBytes(Previous));
        Assert.Equal(2, LoadLevel());

        full = false;
        Assert.True(store.Save());
        Assert.Equal(3, LoadLevel());
        Assert.Equal(newest, File.ReadAllBytes(Previous));

        // As the disk does: part of the draft lands before the write is refused.
        void FillTheDisk(string path, ReadOnlySpan<byte> content, string previousPath)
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

    private void SaveLevels(params int[] levels)
    {
        using var profile = Profile.Open(folder.Path);
        foreach (var level in levels)
        {
            PreferenceStore.Current.SetInt("level", level);
            Assert.True(PreferenceStore.Current.Save());
        }
    }

    private int LoadLevel()
    {
        using var profile = Profile.Open(folder.Path);
        return PreferenceStore.Current.GetInt("level");
    }
}
