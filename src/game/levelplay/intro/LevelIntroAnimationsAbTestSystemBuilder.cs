using CorvaneModules.AbTests;
using CorvaneModules.Foundation;

namespace Moravel.AbTests;

/// <summary>The level intro test, which lives on in its listener's subscriptions.</summary>
public sealed record LevelIntroAnimationsAbTestSystem : ISystem;

/// <summary>Builds the level intro test.</summary>
public sealed class LevelIntroAnimationsAbTestSystemBuilder(IAbTestModel abTestModel)
    : SystemBuilder<LevelIntroAnimationsAbTestSystem>
{
    public override LevelIntroAnimationsAbTestSystem Build()
    {
        _ = new LevelIntroAnimationsAbTestListener(
            abTestModel,
            new LevelIntroAnimationsAbTestDefinition(new MetaDataDefinitionGenerator())
        );
        return new();
    }
}
