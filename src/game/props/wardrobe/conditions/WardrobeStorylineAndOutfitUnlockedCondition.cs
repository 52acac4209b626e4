namespace Moravel.Wardrobes;

/// <summary>Met after a chapter, or within it once a task of it is done.</summary>
public sealed class WardrobeStorylineAndOutfitUnlockedCondition : WardrobeConditionBase
{
    [Authored, Required]
    public string StorylineId = "";

    [Authored]
    public int Day;

    [Authored, Required]
    public string TaskId = "";

    /// <summary>The outfit that the task gives, for authors; the logic does not read it.</summary>
    [Authored]
    public string WardrobeId = "";

    [Authored]
    public string OutfitId = "";
}
