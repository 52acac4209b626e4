using Moravel.Wardrobes;

/// <summary>An outfit's condition on a themed storyline: while it runs or waits, or once it was finished.</summary>
[Authored]
public sealed class ThemedStoryWardrobeCondition : WardrobeConditionBase
{
    [Required]
    public string themeId = "";

    public bool completed;
}
