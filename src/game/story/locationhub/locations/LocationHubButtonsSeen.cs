using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.LocationHub;

/// <summary>How many times the locations tab was opened while each button's "new" badge was still due.</summary>
public sealed class LocationHubButtonData
{
    [JsonSerializable("TimesSeenButton")]
    public Dictionary<string, int> TimesSeenButton { get; set; } = [];
}

/// <summary>Decides the "new" badges of the locations tab.</summary>
public interface ILocationHubButtonsSeen
{
    bool ShouldShowNewButton(string? id);
    void MarkButtonAsSeen(string id);
}

/// <summary>A badge shows until its tab has been opened five times with it due.</summary>
public sealed class LocationHubButtonsSeen(ILocalStorageObject<LocationHubButtonData> storage) : ILocationHubButtonsSeen
{
    public const int TIMES_TO_SHOW = 5;

    public bool ShouldShowNewButton(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        return !storage.Load().TimesSeenButton.TryGetValue(id, out var times) || times < TIMES_TO_SHOW;
    }

    public void MarkButtonAsSeen(string id)
    {
        var data = storage.Load();
        data.TimesSeenButton[id] = data.TimesSeenButton.GetValueOrDefault(id) + 1;
        storage.Save(data);
    }
}
