namespace Orvelind.Engine.Storage;

/// <summary>Ints, floats and texts by key, changed in memory and written to disk on request.</summary>
/// <param name="file">Where the entries are kept; without one they last as long as the process.</param>
public sealed class PreferenceStore(PreferenceFile? file = null)
{
    private readonly OrderedDictionary<string, object> entries = file?.Read() ?? [];
    private bool changed;
    private bool failing;

    /// <summary>Raised with a message for the player when saving starts to fail, and not again until it has worked.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>The open profile's store, or one in memory while no profile is open.</summary>
    public static PreferenceStore Current { get; set; } = new();

    public IReadOnlyCollection<string> Keys => entries.Keys;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key) => changed |= entries.Remove(key);

    public void DeleteAll()
    {
        changed |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>Writes any changes; when the disk refuses, reports it, keeps them for the next try and returns false.</summary>
    public bool Save()
    {
        if (!changed || file is null)
            return true;
        try
        {
            file.Write(entries);
            changed = failing = false;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                var message = $"Your progress could not be saved; the last save is intact. {error.Message}";
                EngineLog.Error(message);
                SaveFailed?.Invoke(message);
            }
            return false;
        }
    }

    private T Get<T>(string key, T defaultValue) => entries.GetValueOrDefault(key) is T value ? value : defaultValue;

    private void Set(string key, object value)
    {
        changed |= !value.Equals(entries.GetValueOrDefault(key));
        entries[key] = value;
    }
}
