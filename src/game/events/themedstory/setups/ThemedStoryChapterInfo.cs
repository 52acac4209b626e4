namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>One chapter (a day) of a themed storyline as its setup names it.</summary>
public sealed class ThemedStoryChapterInfo
{
    [Authored]
    public string title = "";
}
