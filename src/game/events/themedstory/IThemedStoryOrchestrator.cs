namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Knows which themed story event is running.</summary>
public interface IThemedStoryOrchestrator
{
    bool HasActiveStoryline();
}
