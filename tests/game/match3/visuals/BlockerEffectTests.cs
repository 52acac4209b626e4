/*
 * Checks the effects and the look of blockers when a neighbouring blast or match hits them. Each
 * test builds a shown board from a sketch, lets it play until it agrees with the rules, and then
 * counts spawned effects by name or reads the blocker's skeleton.
 */
using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals.Tests;

public sealed class BlockerEffectTests
{
    [Theory]
    [InlineData("MegaHardBlocker:3 . Bomb@ b / . . y g", EffectPool.MegaHardBlockerHit3, 1)]
    [InlineData("MegaHardBlocker:1 . Bomb@ b / . . y g", EffectPool.MegaHardBlockerHit1, 1)]
    [InlineData("y g BlockerWithGravityDispenser b y / b r@ r y g", EffectPool.BlockerWithGravityDispenserEffect, 1)]
    [InlineData("y g BubbleDispenser3x3 b y / b r@ r y g", EffectPool.BubbleDispenserEffect, 9)]
    [InlineData("y g BubbleDispenser3x3 b y / b r@ r y g", EffectPool.BubbleDispenser3x3ExplosionEffect, 1)]
    [InlineData("LayerCake . r@ b / . . r g", EffectPool.MegaBlockerHitEffect, 1)]
    [InlineData("y g BubbleDispenser b y / b r@ r y g", EffectPool.BubbleDispenserImageEffect, 1)]
    public void ABlowToABlockerPlaysItsEffects(string sketch, string effect, int times)
    {
        // The listener joins after the board is built and before it is played on, so the effects
        // of the blow itself are counted. The large bubble dispenser gives one effect for each of
        // its 3 x 3 cells, 9 in sum, but a single explosion.
        var spawned = new List<string>();
        using var board = new ShownBoard($"g b y g b / {sketch} / g b y g b / y g b y g");
        EffectPool.Instance.EffectSpawned += (name, _) => spawned.Add(name);
        board.AssertMatchesRules();

        Assert.Equal(times, spawned.Count(name => name == effect));
        // Two more seconds must be enough for the effects to end; one that lingers would count as
        // still playing.
        board.Wait(2);
        Assert.False(EffectPool.Instance.AnyEffectsPlaying);
    }

    [Fact]
    public void APollenFlowerCountsItsHitsDownWithPips()
    {
        using var board = new ShownBoard(
            "g b y g b / y g ColorChangerFlower:red b y / b y r r g / g b y g b / y g b y g"
        );
        var pips = board
            .LookAt(2, 3, "ColorChangerFlower")
            .GetInChildren<Orvelind.Engine.Animation.SkeletonPlayer>()!
            .Skeleton;
        // Counts the pips whose slot is more than half opaque, so a pip in the middle of a fade
        // falls on one side or the other. The tap at (2, 2) hits the flower in the cell above,
        // which takes the count from 3 to 2.
        int Shown() => new[] { "p1", "p2", "p3" }.Count(pip => pips.FindSlot(pip)!.Color.A > 0.5f);
        board.WaitForRest();
        Assert.Equal(3, Shown());
        board.Tap(2, 2);
        board.AssertMatchesRules();
        Assert.Equal(2, Shown());
    }
}
