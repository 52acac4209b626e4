using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.AskForReview;

/// <summary>Whether to ask again, the last level asked at, and whether five stars were rewarded.</summary>
public sealed class PersistentData
{
    [JsonSerializable("ReviewManagerShouldAskAgain")]
    public bool ShouldAskAgain { get; set; } = true;

    [JsonSerializable("ReviewManagerLastLevelShown")]
    public int LastLevelShown { get; set; }

    [JsonSerializable("ReviewManagerWasRewarded")]
    public bool WasRewarded { get; set; }
}

/// <summary>The review's stored record.</summary>
public interface IPersistentDataHandler
{
    int GetLastLevelShown();

    void SetLastLevelShown(int level);

    bool GetShouldAskAgain();

    void SetShouldAskAgain(bool shouldAskAgain);

    bool GetWasRewarded();

    void SetWasRewarded(bool wasRewarded);
}

/// <summary>Loaded once; every change saves the whole record at once.</summary>
public sealed class PersistentDataHandler(ILocalStorageObject<PersistentData> localStorageObject)
    : IPersistentDataHandler
{
    public const string Domain = "AskForReview";

    private readonly PersistentData persistentData = localStorageObject.Load();

    public int GetLastLevelShown() => persistentData.LastLevelShown;

    public void SetLastLevelShown(int level) => Save(() => persistentData.LastLevelShown = level);

    public bool GetShouldAskAgain() => persistentData.ShouldAskAgain;

    public void SetShouldAskAgain(bool shouldAskAgain) => Save(() => persistentData.ShouldAskAgain = shouldAskAgain);

    public bool GetWasRewarded() => persistentData.WasRewarded;

    public void SetWasRewarded(bool wasRewarded) => Save(() => persistentData.WasRewarded = wasRewarded);

    private void Save(Action change)
    {
        change();
        localStorageObject.Save(persistentData);
        // What the prompt was shown and answered must not come back after a game ended just after it.
        CorvanePlayerPrefs.SaveSoon();
    }
}
