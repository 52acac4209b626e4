namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Whether the introduction of the waiting event has been seen in this run of the game.</summary>
public interface IThemedStoryIntroduction
{
    bool IsDoneShowing { get; }
}
