using CorvaneModules.GameCore;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Content that exists only while a level rush instance runs.</summary>
public sealed class LevelRushActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(LevelRushFeatureHandler);
}
