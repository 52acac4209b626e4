/*
 * Feeds taps into the base class's multiplier and sets points by piece id: a Rocket destroyed
 * after a tapped colour group of five scores 500 * 2.
 */
using ECS;

namespace Match3.Logic;

/// <summary>The points of the tap-to-blast pieces.</summary>
public sealed class BlastScoreSystem : ScoreSystemBase
{
    public override void Initialize(World world) =>
        world.GetSystem<ClickableMatchAttackSystem>()?.AttackActivated += OnAttackActivated;

    public override int CalculateScoreForEntity(Entity e) =>
        e.GetComponent<Identifiable>()?.Id switch
        {
            "Magic" => 2500,
            "Bomb" => 1000,
            "Rocket" => 500,
            _ => 50,
        };
}
