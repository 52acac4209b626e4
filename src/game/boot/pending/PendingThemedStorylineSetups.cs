using Moravel.Story.ThemedStory;

namespace Moravel.Pending;

/// <summary>Stands where the themed story event will: no themed storyline ever runs.</summary>
public sealed class PendingThemedStorylineSetups : IThemedStorylineSetups
{
    public ThemedStorylineSetup? ActiveFeatureSetup => null;
}
