/*
 * Supplies the test that lets the base class's Update shuffle, and the regrouping that follows it.
 * A coloured piece needs a partner, but a power piece can be tapped alone, so a group of 1 is
 * enough there.
 */
namespace Match3.Logic;

/// <summary>Shuffles when there is neither a colour group nor a power piece to tap.</summary>
public sealed class BlastShuffleSystem(
    IGravitySystem gravitySystem,
    IRandom random,
    SpawnerSystem spawnerSystem,
    PowerMatchSystem powerMatchSystem,
    ColorableMatchSystem colorableMatchSystem
) : ShuffleSystemBase(gravitySystem, random, spawnerSystem, powerMatchSystem)
{
    public override bool AnyPossibleMatches() =>
        Entities.Exists(piece => piece.Require<Matchable>().GroupSize > 1)
        || PowerMatchSystem.Entities.Exists(power => power.Require<Matchable>().GroupSize > 0);

    protected override void UpdateBoardMatchesAfterShuffle(float dt)
    {
        // Group sizes still describe the old cells here, and ShuffleComplete is raised right
        // afterwards.
        PowerMatchSystem.ForcedUpdate(dt);
        colorableMatchSystem.ForcedUpdate(dt);
    }
}
