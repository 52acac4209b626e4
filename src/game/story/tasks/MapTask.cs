namespace CorvaneModules.RurezeStory;

/// <summary>The script of one task.</summary>
public sealed class MapTask : Component
{
    /// <summary>The map that the task plays on; empty for whichever is loaded.</summary>
    public string mapID = "";

    [Authored]
    public string StorylineId { get; set; } = "";
    // >> the other members
}
