using System.Reflection;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Looks;

namespace Match3.Visuals.Tests;

public sealed class EffectTests : FreshStaticState
{
    private readonly LogRecorder log = new();
    private readonly EffectPool pool;

    public EffectTests()
    {
        BuiltContent.Mount();
        pool = EffectPool.CreateInstance(preLoadPools: true);
    }

    protected override void CleanUp() => log.Dispose();

    [Fact]
    public void EveryEffectShowsSomethingAndEndsAlsoWhenReused()
    {
        // Boosters play on a game board, and are tested there.
        var templates = EffectPool
            .EnumerateAllEffects()
            .Where(template =>
                template is not BoosterEffect && template.GetType().Namespace == typeof(GroupEffect).Namespace
            )
            .ToList();
        Assert.Contains(templates, template => template.SceneObject.Name == EffectPool.ParticlesCookie);
        foreach (var template in templates.Concat(templates))
        {
            EffectPreviewer.Spawn(template);
            var seen = false;
            for (var frame = 0; frame < 240 && pool.AnyEffectsPlaying; frame++)
            {
                SceneLoop.Step(ShownBoard.FrameSeconds);
                seen =
                    seen
                    || pool.PoolObject.GetAllInChildren<Renderer>().Any(part => part.Geometry is { VertexCount: > 0 });
            }
            Assert.True(seen, $"{template.SceneObject.Name} shows nothing.");
            Assert.False(pool.AnyEffectsPlaying, $"{template.SceneObject.Name} does not end.");
        }
        Assert.DoesNotContain(log.Lines, line => line.Kind >= LogKind.Error);
    }

    [Fact]
    public void AnEffectThatEndsInItsFirstStepIsNotWaitedFor()
    {
        // Without its parameters a colour ray ends at once.
        Assert.NotNull(pool.SpawnEffect(EffectPool.ColorChangerRayEffect, Vector3.Zero, 0));
        Assert.False(pool.AnyEffectsPlaying);
        Assert.False(pool.WaitForNoEffectWithNamePlaying(EffectPool.ColorChangerRayEffect).MoveNext());
        Assert.Null(pool.SpawnEffect("NoSuchEffect", Vector3.Zero, 0));
    }

    [Fact]
    public void EffectsStackTowardsTheViewerAndReportOnlyANaturalEnd()
    {
        var (first, second) = (Spawn(), Spawn());
        Assert.Equal(-10, first.Transform.Position.Z, 3);
        Assert.Equal(-10.1f, second.Transform.Position.Z, 3);
        var finished = new List<SpawnedEffect>();
        first.onFinished += () => finished.Add(first);
        second.onFinished += () => finished.Add(second);

        first.Terminate();
        var waiting = pool.WaitForNoEffectWithNamePlaying(EffectPool.Vanish);
        while (waiting.MoveNext())
            SceneLoop.Step(ShownBoard.FrameSeconds);
        Assert.Equal([second], finished);
    }

    [Fact]
    public void EffectsThatAreCutShortOrDestroyedStopCounting()
    {
        var (lent, doomed) = (Spawn(), Spawn());
        var (home, lost) = (new SceneObject("Home"), new SceneObject("Lost"));
        lent.Transform.SetParent(home.Transform, keepWorld: true);
        doomed.Transform.SetParent(lost.Transform, keepWorld: true);

        lost.DestroyNow();
        pool.TerminateAllRunningEffects();
        Assert.False(pool.AnyEffectsPlaying);
        Assert.Same(pool.PoolObject.Transform, lent.Transform.Parent);
        Assert.False(lent.SceneObject.ActiveSelf);
        Assert.All(new[] { Spawn(), Spawn() }, effect => Assert.True(effect.IsAlive()));
    }

    [Fact]
    public void EveryEffectThatTheCodeNamesIsATemplate()
    {
        // The pool answers an unknown name with nothing, so a misspelt name would only show as a missing blast.
        var templates = EffectPool.EnumerateAllEffects().Select(effect => effect.SceneObject.Name).ToHashSet();
        var named = typeof(EffectPool)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        Assert.Contains(EffectPool.RocketEffect, named);
        // The hot streak's text comes with that event, which the game does not have yet.
        Assert.Equal([EffectPool.HotStreakEffect], named.Where(name => !templates.Contains(name)));
    }

    private SpawnedEffect Spawn() => pool.SpawnEffect(EffectPool.Vanish, new Vector3(0, 0, 99), 0)!;
}

public sealed class TrowelLiftTests : FreshStaticState
{
    public TrowelLiftTests() => BuiltContent.Mount();

    [Fact]
    public void TheLiftedPieceWaitsInItsCellUntilTheBladeIsUnderItThenRidesTheBladeOffTheBoard()
    {
        var effect = Template.Copy(Resources.Require<BoosterClearSingle>("Effects/BoosterClearSingle"));
        var trowel = effect.Transform.Find("Pivot/Trowel")!.SceneObject.Require<SkeletonPlayer>();
        var piece = effect.Transform.Find("Pivot/Trowel/Piece")!.SceneObject.Require<BoneLink>();
        var blade = trowel.Skeleton.FindBone("hand")!;
        var lift = trowel.Skeleton.Data.RequireAnimation("Lift");
        Vector2 At(float time)
        {
            trowel.ShowPose(lift, time);
            piece.Sync();
            return (piece.Transform.Position - trowel.Transform.Position).XY();
        }
        float FromBlade() => Vector2.Distance(At(effect.TimeWhenHit), trowel.WorldPositionOf(blade).XY());

        Assert.Equal(lift.Duration, effect.Duration);
        Assert.InRange(effect.TimeWhenHit, 0.3f * lift.Duration, 0.9f * lift.Duration);
        Assert.True(At(0).Length() < 1 && At(0.25f).Length() < 1, "the piece stays put while the trowel comes");
        Assert.True(At(effect.TimeWhenHit).Y > 50, "the piece is up out of its cell when it is hit");
        Assert.InRange(FromBlade(), 0, 100);
        Assert.True(At(lift.Duration).Length() > 300, "the trowel throws the piece away");
    }
}
