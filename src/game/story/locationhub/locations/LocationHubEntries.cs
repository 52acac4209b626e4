namespace CorvaneModules.LocationHub;

/// <summary>One button to list in the locations tab.</summary>
public interface ILocationHubEntry
{
    LocationHubSetup Setup { get; set; }

    /// <summary>The key of its "new" badge count; empty for a button that never has one.</summary>
    string Id { get; }

    bool ShouldShowNewButton { get; set; }
}

/// <summary>A fixed button.</summary>
public sealed class LocationHubEntry : ILocationHubEntry
{
    public LocationHubSetup Setup { get; set; } = new();
    public string Id { get; set; } = "";
    public bool ShouldShowNewButton { get; set; }
}

/// <summary>The button of a themed storyline's location, and the state of that storyline.</summary>
public sealed class FeatureLocationHubEntry : ILocationHubEntry
{
    public string LocationName { get; set; } = "";
    public string StoryLineId { get; set; } = "";
    public bool Active { get; set; }
    public bool Available { get; set; }
    public bool RequiresAssetDownload { get; set; }
    public bool Completed { get; set; }
    public bool NotCompletedButVisible { get; set; }
    public LocationHubSetup Setup { get; set; } = new();
    public bool ShouldShowNewButton { get; set; }
    public string Id => StoryLineId;
}

/// <summary>A source of entries.</summary>
public interface ILocationHubEntries
{
    List<ILocationHubEntry> GetEntries();
}

/// <summary>The fixed buttons, each shown or hidden by the rule of its button class.</summary>
public interface ITemplateLocationHubEntries : ILocationHubEntries
{
    /// <summary>One rule per button class; a second one throws.</summary>
    void RegisterButtonVisibility(ILocationButtonVisibility visibility);
}
