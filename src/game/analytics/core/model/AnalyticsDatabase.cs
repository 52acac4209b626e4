namespace CorvaneModules.Analytics;

/// <summary>The schema hash of one event class, by its full name.</summary>
[Authored]
public sealed class EventHashObject
{
    public string type = "";

    public string hash = "";
}

/// <summary>The schema hashes of all event classes, written by the content build.</summary>
[SingletonAssetPath("Assets/Resources/AnalyticsDatabase.asset")]
[Authored]
public sealed class AnalyticsDatabase : SingletonAsset<AnalyticsDatabase>
{
    public List<EventHashObject> eventHashObjects = [];

    public string? GetHashForType(Type type)
    {
        if (eventHashObjects.Find(entry => entry.type == type.FullName) is { } found)
            return found.hash;
        Log.Error(
            Category.CorvaneAnalytics,
            () =>
                $"Could not find event hash for {type}. Try updating the event hash database (Corvane->Analytics->Update Event Hash Database)."
        );
        return null;
    }
}
