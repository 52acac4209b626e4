using CorvaneModules.GameCore;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>Content that exists only while a sprint instance runs.</summary>
public sealed class VuvizuSprintActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(VuvizuSprintFeatureHandler);
}
