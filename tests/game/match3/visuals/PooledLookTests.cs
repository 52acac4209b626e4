/*
 * Tests visual components and a scene object pool for what they carry over from one use to the
 * next, without showing a board. Bind gives an entity the component that a visual listens to and
 * initializes the visual with the shared EventRunner. Queues then tells whether a single change
 * put anything into that runner, which is how the tests detect a sound or a wait.
 */
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Match3.Visuals.Tests;

public sealed class PooledLookTests : FreshStaticState
{
    private readonly EventRunner runner = new();
    private readonly SceneObject look = new();

    /// <summary>
    /// One sound component serves two pieces in turn. The second round expects the same answers as
    /// the first, so a state remembered from the first piece would make its opening True fail.
    /// </summary>
    [Fact]
    public void ASwitchSoundForgetsItsPreviousPiece()
    {
        var sound = look.Add<SoundSwitchCollectable>();
        for (var piece = 0; piece < 2; piece++)
        {
            var tulip = Bind<SwitchCollectable>(sound, new Entity(null));
            Assert.True(Queues(() => tulip.InvokeActiveStateChanged(true)));
            Assert.False(Queues(() => tulip.InvokeActiveStateChanged(true)));
            Assert.True(Queues(() => tulip.InvokeTurnsLeftToSwitch(1)));
            Assert.True(Queues(() => tulip.InvokeLastActiveLeft(true)));
            // The same call queued something two lines earlier; once the last active turn has been
            // announced, it must stay silent.
            Assert.False(Queues(() => tulip.InvokeTurnsLeftToSwitch(1)));
            // Here Destroy ends the tie to the piece, not the use of the component: the old
            // piece's events must go unheard, and the next round binds the component again.
            sound.Destroy();
            Assert.False(Queues(() => tulip.InvokeLastActiveLeft(true)));
        }
    }

    [Fact]
    public void ADamageSoundIgnoresTheLevelsSetUpHealingAndTheLastHit()
    {
        var world = new World();
        var health = Bind<Health>(look.Add<SoundHealthNonClear>(), world.CreateEntity());
        health.Hitpoints = 4;
        // The drop from 4 to 3 comes before the world has run its actions, so it counts as setting
        // up the level. After RunActions a drop to 2 is heard, while a rise to 3 and the final
        // drop to 0 are not.
        Assert.False(Queues(() => health.Hitpoints = 3));
        world.RunActions();
        Assert.True(Queues(() => health.Hitpoints = 2));
        Assert.False(Queues(() => health.Hitpoints = 3));
        Assert.False(Queues(() => health.Hitpoints = 0));
    }

    [Fact]
    public void AGoalCoinSpinningBackwardsDoesNotKeepTheBoardBusy()
    {
        BuiltContent.Mount();
        var coin = look.Add<VisualCoinPiece>();
        coin.spine = look.Add<SkeletonPlayer>();
        coin.spine.Data = Resources.Load<SkeletonData>("Examples/Daisy");
        (coin.collectGoalAnimation, coin.collectGoalPlayAnimationBackwards) = ("idle", true);
        var goal = new Entity(null);
        goal.AddComponent<CollectGoal>();
        // The animation fields and the CollectGoal must be in place by now, because Bind
        // initializes the coin.
        Bind<CollectableReward>(coin, goal);
        SceneLoop.Step(ShownBoard.FrameSeconds);
        Assert.NotNull(coin.spine.Tracks.Current(0));
        // The animation is playing on track 0, yet nothing may be left in the runner, since a
        // running event would count as a busy board.
        Assert.False(runner.AnyRunning);
    }

    [Fact]
    public void ASharedPoolKeepsTheCopiesThatWereNeededAtOnceSinceTheLastBoard()
    {
        var pool = new SceneObjectPool(SceneObject.CreateTemplate("Cookie"), batchSize: 2);
        // How many copies a board has out at once, and how many wait for the next board once it ends.
        foreach (var (outAtOnce, waiting) in new[] { (5, 6), (5, 5), (2, 2), (0, 0), (3, 4) })
        {
            // Batches of two mean that five copies out at once make six, and all six are kept. The
            // next board again needs five, so the idle sixth goes; then two leaves 2 and none
            // leaves 0. Three copies from an empty pool take two batches, hence 4.
            var copies = Enumerable.Range(0, outAtOnce).Select(_ => pool.Instantiate()).ToList();
            copies.ForEach(pool.Destroy);
            pool.Trim();
            Assert.Equal(waiting, pool.Waiting);
        }
        SceneLoop.Step();
        // After a frame the scene itself is counted: trimmed copies must be gone from it, and not
        // just from the pool's own number.
        Assert.Equal(4, SceneLoop.Roots.Count(root => root.Name.StartsWith("Cookie", StringComparison.Ordinal)));
    }

    private T Bind<T>(VisualComponentBase visual, Entity piece)
        where T : class, IComponent, new()
    {
        var component = piece.AddComponent<T>();
        visual.Initialize(runner, piece, new Entity(null), editorMode: false);
        return component;
    }

    /// <summary>
    /// The runner is cleared first, so the answer speaks for this change alone and not for what an
    /// earlier one queued.
    /// </summary>
    private bool Queues(Action change)
    {
        runner.Clear();
        change();
        return runner.AnyRunning;
    }
}
