namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>One chapter (a day) of a themed storyline as its setup names it.</summary>
[Authored]
public sealed class ThemedStoryChapterInfo
{
    public string title = "";
}
