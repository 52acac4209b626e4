using Moravel.Wardrobes;

/// <summary>An outfit's condition on a themed storyline: while it runs or waits, or once it was finished.</summary>
public sealed class ThemedStoryWardrobeCondition : WardrobeConditionBase
{
    [Authored, Required]
    public string themeId = "";

    [Authored]
    public bool completed;
}
