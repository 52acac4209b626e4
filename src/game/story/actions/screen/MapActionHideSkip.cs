using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Takes the skip button away for the rest of the task, or until a show-skip.</summary>
public sealed class MapActionHideSkip : MapAction
{
    public override bool IsAllowedWhenSkipping => true;
}
