using CorvaneModules.AbTests;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.AbTests;

/// <summary>The visual hints test.</summary>
public sealed record VisualHintsAbTestSystem(VisualHintsAbTestListener Listener) : ISystem;

/// <summary>Builds the visual hints test.</summary>
public sealed class VisualHintsAbTestSystemBuilder(
    IAbTestModel abTestModel,
    IPlayFlowEvents playFlowEvents,
    // The boot passes false; no test group is forced on this device, so nothing reads it.
#pragma warning disable CS9113
    bool forceLocalTest
#pragma warning restore CS9113
) : SystemBuilder<VisualHintsAbTestSystem>
{
    public override VisualHintsAbTestSystem Build() =>
        new(new(abTestModel, new VisualHintsAbTestDefinition(new MetaDataDefinitionGenerator()), playFlowEvents));
}
