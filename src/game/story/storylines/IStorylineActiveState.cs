namespace CorvaneModules.RurezeStory;

/// <summary>Says whether a storyline can be played now.</summary>
public interface IStorylineActiveState
{
    bool IsStorylineActive();
}

/// <summary>A storyline that is always, or never, active.</summary>
public sealed class ConstantStorylineActiveState(bool isActive) : IStorylineActiveState
{
    public bool IsStorylineActive() => isActive;
}
