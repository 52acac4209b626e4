namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Which storyline of the event's list is offered next.</summary>
public interface IThemedFeatureStorylineSelector
{
    /// <summary>The first storyline of the list that may start; null when none may.</summary>
    string? GetNextStorylineToStart();
}
