using CorvaneModules.GameCore;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>Content that exists only while a sprint instance runs.</summary>
public sealed class VuvizuSprintActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(VuvizuSprintFeatureHandler);

    // The further races of the sprint's rules have its handler's type too.
    public override string FeatureType => VuvizuSprintFeatureHandler.FEATURE_TYPE_ID;
}
