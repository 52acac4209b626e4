using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Orvelind.Engine.Storage;

namespace Corvane;

/// <summary>The game's way to the preference store: names are hashed, texts can be signed, and saves are batched.</summary>
/// <remarks>
/// Two kinds of request share one write. <see cref="Save"/> is for caches and bookkeeping, which may wait for the batch;
/// <see cref="SaveSoon"/> is for what the player has earned, which a crash must not take back.
/// </remarks>
public static class CorvanePlayerPrefs
{
    private const int SignatureLength = 64;

    /// <summary>Least time between two writes of earned progress, so that a caller in every frame cannot rewrite the file in every frame.</summary>
    public static readonly TimeSpan MinimumTimeBetweenProgressSaves = TimeSpan.FromSeconds(1);

    private static readonly Dictionary<string, string> hashLookup = [];
    private static bool savePending;
    private static bool progressSavePending;
    private static DateTime lastBatchedSave = DateTime.MinValue;
    private static int minimumSecondsBetweenSaves = 10;
    private static Func<bool>? pauseSave;

    private static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>Starts saving to disk, at most once per interval and never while the predicate holds.</summary>
    public static void Configure(Func<bool>? pauseSave, int minimumSecondsBetweenSaves)
    {
        CorvanePlayerPrefs.pauseSave = pauseSave;
        CorvanePlayerPrefs.minimumSecondsBetweenSaves = minimumSecondsBetweenSaves;
        var host = new SceneObject(nameof(CorvanePlayerPrefsLifecycle));
        host.Add<CorvanePlayerPrefsLifecycle>();
        host.KeepAcrossScenes();
    }

    /// <summary>Asks for the changes to reach the disk with the next batch; no setter does so by itself.</summary>
    public static void Save() => savePending = true;

    /// <summary>
    /// Asks for progress the player has earned to reach the disk at the end of this frame, or within a second of the
    /// last write, or as soon as a level or story task that holds saving back is over; not after the batch interval.
    /// </summary>
    public static void SaveSoon() => savePending = progressSavePending = true;

    /// <summary>
    /// Writes at once, for changes that must survive a kill in the next moment (a purchase handed out): returns once
    /// the system holds the save whole, without waiting for the disk to finish it, which on a busy disk kept a frame
    /// standing for a tenth of a second.
    /// </summary>
    public static void SaveNow() => TrySaveNow();

    /// <summary>
    /// As <see cref="SaveNow"/>, and says whether the system holds the save: false when the disk refuses it or keeps
    /// the game waiting too long, in which case the changes are saved again soon. For a step that must not go on
    /// unless a kill in the next moment would leave the change on disk, as asking the store for a payment.
    /// </summary>
    public static bool TrySaveNow()
    {
        Store.Save();
        var held = Store.HandOver();
        savePending = progressSavePending = !held;
        return held;
    }

    /// <summary>
    /// As <see cref="SaveNow"/>, and then once more, so that the copy that a start falls back on when the newest cannot
    /// be read holds the changes too: for a purchase handed out, just before the store is told that it may forget it.
    /// False when the disk refuses either copy or keeps the game waiting too long; the changes are then saved again
    /// soon, and the store must not be told yet.
    /// </summary>
    public static bool SaveInBothCopies()
    {
        var saved = Store.SaveInBothCopies();
        savePending = progressSavePending = !saved;
        return saved;
    }

    /// <summary>
    /// As <see cref="SaveNow"/>, at the end of this frame: for a hand-out that its caller marks in the same frame once
    /// it returns (an offer marked bought, a debt forgotten), so that the mark, the price and the items reach the disk
    /// in one write, whatever the time since the last one and whether a level holds the batched saves back.
    /// </summary>
    public static void SaveNowAtFrameEnd()
    {
        // Asked for any number of times in a frame, it writes once.
        SceneLoop.FrameEnded -= SaveNowAtEnd;
        SceneLoop.FrameEnded += SaveNowAtEnd;
    }

    private static void SaveNowAtEnd()
    {
        SceneLoop.FrameEnded -= SaveNowAtEnd;
        SaveNow();
    }

    public static bool HasKey(string name) => Store.HasKey(StorageKey(name));

    /// <summary>
    /// True once when the value under the name was taken at load from the save before the last one, because the last
    /// one was damaged: a record that guards a grant checks such a value before it trusts it.
    /// </summary>
    public static bool TakeOlderValue(string name) => Store.TakeOlder(StorageKey(name));

    public static void DeleteKey(string name) => Store.DeleteKey(StorageKey(name));

    public static void SetInt(string name, int value) => Store.SetInt(StorageKey(name), value);

    public static int GetInt(string name, int defaultValue = 0) => Store.GetInt(StorageKey(name), defaultValue);

    public static void SetFloat(string name, float value) => Store.SetFloat(StorageKey(name), value);

    public static float GetFloat(string name, float defaultValue = 0) => Store.GetFloat(StorageKey(name), defaultValue);

    public static void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public static bool GetBool(string name, bool defaultValue = false) => GetInt(name, defaultValue ? 1 : 0) == 1;

    public static void SetString(string name, string? value) => Store.SetString(StorageKey(name), value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string name, string? defaultValue = "") =>
        HasKey(name) ? Store.GetString(StorageKey(name), defaultValue ?? "") : defaultValue;

    public static void SetSignedString(string name, string? value) =>
        SetString(name, value + CorvanePrefsExtensions.CorvanePlayerPrefsHash(value ?? "", name));

    /// <summary>Gives the value if its signature holds; an entry that was tampered with is deleted.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetSignedString(string name, string? defaultValue = "")
    {
        var stored = GetString(name);
        if (stored.Length < SignatureLength)
            return defaultValue;

        var value = stored[..^SignatureLength];
        if (stored[^SignatureLength..] == CorvanePrefsExtensions.CorvanePlayerPrefsHash(value, name))
            return value;
        DeleteKey(name);
        return defaultValue;
    }

    public static void SetSecuredString(string name, string? value) => SetSignedString(name, value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetSecuredString(string name, string? defaultValue = "") =>
        GetSignedString(name, defaultValue);

    internal static void SaveIfDue()
    {
        // A write that failed off the game's thread keeps its changes for the next batch.
        if (!(savePending || Store.IsFailing) || pauseSave?.Invoke() == true)
            return;

        // By its size, so that setting the clock back does not stop saving until it has caught up.
        var now = Clock.UtcNow;
        var sinceLastSave = (now - lastBatchedSave).Duration();
        var due = progressSavePending
            ? sinceLastSave >= MinimumTimeBetweenProgressSaves
            : sinceLastSave.TotalSeconds > minimumSecondsBetweenSaves;
        if (!due)
            return;
        lastBatchedSave = now;
        savePending = progressSavePending = !Store.Save();
    }

    internal static void OnApplicationPause(bool paused)
    {
        if (paused && Store.Save())
            EngineLog.Info($"{nameof(CorvanePlayerPrefsLifecycle)} is saving the preferences to disk.");
    }

    private static string StorageKey(string name)
    {
        if (!hashLookup.TryGetValue(name, out var key))
            hashLookup[name] = key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        return key;
    }
}
