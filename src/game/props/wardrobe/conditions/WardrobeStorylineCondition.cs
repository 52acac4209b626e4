namespace Moravel.Wardrobes;

/// <summary>Met from a chapter of a storyline on; a first chapter only while that storyline is active.</summary>
public sealed class WardrobeStorylineCondition : WardrobeConditionBase
{
    [Authored, Required]
    public string StorylineId = "";

    [Authored]
    public int Day;
}
