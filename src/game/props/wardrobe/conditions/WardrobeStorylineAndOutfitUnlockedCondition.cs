namespace Moravel.Wardrobes;

/// <summary>Met after a chapter, or within it once a task of it is done.</summary>
[Authored]
public sealed class WardrobeStorylineAndOutfitUnlockedCondition : WardrobeConditionBase
{
    [Required]
    public string StorylineId = "";

    public int Day;

    [Required]
    public string TaskId = "";

    /// <summary>The outfit that the task gives, for authors; the logic does not read it.</summary>
    public string WardrobeId = "";

    public string OutfitId = "";
}
