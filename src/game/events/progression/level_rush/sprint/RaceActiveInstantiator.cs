using CorvaneModules.GameCore;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>Content that exists only while the further race that it names runs.</summary>
public sealed class RaceActiveInstantiator : FeatureActiveInstantiator
{
    [Authored]
    private string race = "";

    public override Type FeatureHandlerType => typeof(VuvizuSprintFeatureHandler);

    // A name that no row has matches no handler, so that the content never shows.
    public override string FeatureType => LevelRushKind.Further.FirstOrDefault(kind => kind.Name == race)?.Type ?? "";
}
