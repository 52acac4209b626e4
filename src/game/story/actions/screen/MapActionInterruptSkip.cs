using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Where a skip stops: it closes the dialog that the skipped part left open, and the rest plays.</summary>
public sealed class MapActionInterruptSkip : MapAction
{
    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}
