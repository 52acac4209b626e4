using CorvaneModules.UserSettings;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>What outlives the themed story instances: bought offer tiers, finished storylines, zone switch choices.</summary>
[SettingsProvider(SettingsKey, false)]
public sealed class ThemedStoryPersistableState : IPersistableState<ThemedStoryPersistableState>
{
    public const string SettingsKey = "themedstory";

    /// <summary>Each as the storyline id and the tier index joined by a hyphen.</summary>
    [JsonSerializable("po")]
    public List<string> PurchasedOffers { get; set; } = [];

    [JsonSerializable("cs")]
    public List<string> CompletedStorylines { get; set; } = [];

    /// <summary>Storylines whose zone the player enters without being asked.</summary>
    [JsonSerializable("datcs")]
    public List<string> DontAskToConfirmStorylines { get; set; } = [];

    [JsonSerializable("lost")]
    public int LastOfferShownTimestamp { get; set; }

    /// <summary>Everything only grows: what either copy holds is kept.</summary>
    public void MergeFromOther(ThemedStoryPersistableState newest, ThemedStoryPersistableState? last)
    {
        AddMissing(PurchasedOffers, newest.PurchasedOffers);
        AddMissing(CompletedStorylines, newest.CompletedStorylines);
        AddMissing(DontAskToConfirmStorylines, newest.DontAskToConfirmStorylines);
        LastOfferShownTimestamp = Math.Max(LastOfferShownTimestamp, newest.LastOfferShownTimestamp);
    }

    private static void AddMissing(List<string> mine, List<string> theirs)
    {
        foreach (var item in theirs)
            if (!mine.Contains(item, StringComparer.Ordinal))
                mine.Add(item);
    }
}
