namespace Moravel.Wardrobes;

/// <summary>Met from a chapter of a storyline on; a first chapter only while that storyline is active.</summary>
[Authored]
public sealed class WardrobeStorylineCondition : WardrobeConditionBase
{
    [Required]
    public string StorylineId = "";

    public int Day;
}
