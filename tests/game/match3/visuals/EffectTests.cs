/*
 * Checks the effect pool and the templates it plays: that effects show something, end, go back to
 * the pool and can be read at once or in small steps. Each test starts with mounted content and a
 * freshly filled pool, and time passes only through SceneLoop.Step. Many tests share the Vanish
 * effect through Spawn, and the preload tests compare pools by the number of copies they hold. A
 * second class looks closely at one booster, whose piece is carried by a bone of the trowel.
 */
using System.Reflection;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Pooling;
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
        // The content is mounted first, because creating the pool with preloading reads the
        // templates from it.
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
        // Guards the filter above: if it matched nothing, the loop would pass without testing an
        // effect.
        Assert.Contains(templates, template => template.SceneObject.Name == EffectPool.ParticlesCookie);
        // Going through the list twice plays each effect again with copies that the first round
        // gave back, so state left over from an earlier use shows up.
        foreach (var template in templates.Concat(templates))
        {
            EffectPreviewer.Spawn(template);
            var seen = false;
            // An effect gets 240 frames; one that is still playing then fails the check below
            // instead of hanging the test.
            for (var frame = 0; frame < 240 && pool.AnyEffectsPlaying; frame++)
            {
                SceneLoop.Step(ShownBoard.FrameSeconds);
                // One frame with some geometry under the pool is enough. An effect that runs its
                // time without drawing a vertex fails.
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
        // The spawn itself gives back an effect, yet it must already be out of the count. The wait
        // then finishes on its first MoveNext, so a caller does not lose a frame on it.
        Assert.False(pool.AnyEffectsPlaying);
        Assert.False(pool.WaitForNoEffectWithNamePlaying(EffectPool.ColorChangerRayEffect).MoveNext());
        Assert.Null(pool.SpawnEffect("NoSuchEffect", Vector3.Zero, 0));
    }

    [Fact]
    public void EffectsStackTowardsTheViewerAndReportOnlyANaturalEnd()
    {
        var (first, second) = (Spawn(), Spawn());
        // Spawn asks for a depth of 99, but the pool sets its own: -10 for the first effect and
        // 0.1 nearer for the next, so later effects cover earlier ones.
        Assert.Equal(-10, first.Transform.Position.Z, 3);
        Assert.Equal(-10.1f, second.Transform.Position.Z, 3);
        var finished = new List<SpawnedEffect>();
        first.onFinished += () => finished.Add(first);
        second.onFinished += () => finished.Add(second);

        // Ending an effect by hand must not raise onFinished. The second one is left to run out
        // while the waiting routine is stepped, and is the one entry expected in the list.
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
        // Both effects are moved out of the pool's object, as when an effect is attached to
        // something on the board, so the pool cannot rely on finding them among its children.
        lent.Transform.SetParent(home.Transform, keepWorld: true);
        doomed.Transform.SetParent(lost.Transform, keepWorld: true);

        // Destroying the parent takes the doomed effect with it without telling the pool. Ending
        // the running effects must cope with that and still fetch the lent one home and switch it
        // off.
        lost.DestroyNow();
        pool.TerminateAllRunningEffects();
        Assert.False(pool.AnyEffectsPlaying);
        Assert.Same(pool.PoolObject.Transform, lent.Transform.Parent);
        Assert.False(lent.SceneObject.ActiveSelf);
        // Two spawns use up the returned copy, so a destroyed one left among the free copies would
        // be handed out here.
        Assert.All(new[] { Spawn(), Spawn() }, effect => Assert.True(effect.IsAlive()));
    }

    [Fact]
    public void EveryEffectThatTheCodeNamesIsATemplate()
    {
        // The pool answers an unknown name with nothing, so a misspelt name would only show as a missing blast.
        var templates = EffectPool.EnumerateAllEffects().Select(effect => effect.SceneObject.Name).ToHashSet();
        // Reads the string constants of the pool's class by reflection, so a newly added effect
        // name is checked without a change to this test.
        var named = typeof(EffectPool)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        // Two known names make sure that the reflection finds the constants; with an empty list
        // the last check would prove nothing.
        Assert.Contains(EffectPool.RocketEffect, named);
        Assert.Contains(EffectPool.HotStreakEffect, named);
        Assert.Empty(named.Where(name => !templates.Contains(name)));
    }

    [Fact]
    public void TheHotStreaksWordPopsUpDriftsUpARandomWayAndFades()
    {
        // Three spawns, to see that the drift is drawn anew each time and always within its bounds.
        List<float> drifts = [];
        for (var spawn = 0; spawn < 3; spawn++)
        {
            // The text is passed as the effect's parameter and must arrive in the label.
            var effect = pool.SpawnEffect(EffectPool.HotStreakEffect, Vector3.Zero, 0, "Hot Streak!")!;
            var label = effect.SceneObject.GetInChildren<CorvaneModules.BriskUi.UILabel>()!;
            var origin = label.Transform.LocalPosition;
            Assert.Equal("Hot Streak!", label.text);
            Assert.True(label.Transform.LocalScale.X < 0.5f, "The word starts small.");
            var (highest, largest, lowestAlpha) = (0f, 0f, 1f);
            for (var frame = 0; frame < 240 && effect.IsAlive() && pool.AnyEffectsPlaying; frame++)
            {
                // Heights are taken relative to where the label started, and before each step, so
                // the small first pose is part of the record.
                highest = Math.Max(highest, label.Transform.LocalPosition.Y - origin.Y);
                largest = Math.Max(largest, label.Transform.LocalScale.X);
                lowestAlpha = Math.Min(lowestAlpha, label.Alpha);
                // The drift goes straight up: the sideways position may not change in a single
                // frame.
                Assert.Equal(origin.X, label.Transform.LocalPosition.X, 3);
                SceneLoop.Step(ShownBoard.FrameSeconds);
            }
            Assert.False(pool.AnyEffectsPlaying);
            Assert.True(largest > 0.99f, $"The word grows only to {largest}.");
            Assert.True(lowestAlpha < 0.05f, $"The word fades only to {lowestAlpha}.");
            // The template's unit is 30 of the label's space: between 1 and 3.5 units up.
            Assert.InRange(highest, 30 - 0.5f, 105 + 0.5f);
            drifts.Add(highest);
        }
        Assert.NotEqual(drifts[0], drifts[1]);
        Assert.DoesNotContain(log.Lines, line => line.Kind >= LogKind.Error);
    }

    [Fact]
    public void APoolReadInStepsEndsAsOneReadAtOnceAndReadsWhatIsSpawnedFirstThen()
    {
        var folder = EffectPoolSettings.Instance.EffectTemplateFolderResourcePath;
        var readAtOnce = Copies(pool);
        // A template is found at its name when it is spawned before its step.
        Assert.All(
            EffectPool.EnumerateAllEffects(),
            template => Assert.Same(template, Resources.Load<SpawnedEffect>(folder + template.SceneObject.Name))
        );

        var stepped = EffectPool.CreateInstance(preLoadPools: true, inSteps: true);
        // A pool made in steps holds no copies until it is asked to, and the spawn that follows
        // reads just the one template it needs, with as many copies as a full read would make.
        Assert.Empty(Copies(stepped));
        Assert.NotNull(stepped.SpawnEffect(EffectPool.BombEffect, Vector3.Zero, 0));
        Assert.Equal([EffectPool.BombEffect], Copies(stepped).Keys);
        Assert.Equal(readAtOnce[EffectPool.BombEffect], Copies(stepped)[EffectPool.BombEffect]);
        var steps = 0;
        while (stepped.PreloadStep())
            steps++;
        Assert.True(stepped.IsPreloaded);
        // The final call, which returns false, is not counted, so the number may be one below that
        // of the templates. Up to 20 steps beyond them are allowed, but not a number that grows
        // far past the content.
        Assert.InRange(steps, readAtOnce.Count - 1, readAtOnce.Count + 20);
        Assert.Equal(readAtOnce, Copies(stepped));

        // A name that no step would read has the rest read at once, and finds nothing, as a pool read at once does.
        var rest = EffectPool.CreateInstance(preLoadPools: true, inSteps: true);
        // One step leaves most of the templates unread, so the unknown name below has something
        // left to load.
        rest.PreloadStep();
        Assert.Null(rest.SpawnEffect("NoSuchEffect", Vector3.Zero, 0));
        Assert.True(rest.IsPreloaded);
        Assert.Equal(readAtOnce, Copies(rest));
        Assert.DoesNotContain(log.Lines, line => line.Kind >= LogKind.Error);
    }

    [Fact]
    public void TheGardensRestReadsATemplateAPassAndTheChangeIntoABoardTheRest()
    {
        var stepped = EffectPool.CreateInstance(preLoadPools: true, inSteps: true);
        var (gardens, garden) = (
            new Orvelind.Game.Tests.RestingMapStateFactory(),
            new Orvelind.Game.Tests.RestingMapState()
        );
        var screens = new FullScreenManager(new DipToBlackFullScreenTransition());
        // The object is not kept, since it is reached through the garden factory and the screen
        // manager that it is given. It must be made before the garden is created, so that it can
        // learn of it.
        _ = new EffectPoolPreloader(stepped, gardens, screens);
        gardens.Create(garden);

        // The garden's first passes are its own.
        for (var pass = 0; pass < EffectPoolPreloader.PassesBeforeLoading; pass++)
            garden.IdlePass();
        Assert.Empty(Copies(stepped));
        // After the passes left to the garden, two more read at least one and at most two
        // templates: a garden at rest is not held up by the whole load.
        garden.IdlePass();
        garden.IdlePass();
        Assert.InRange(Copies(stepped).Count, 1, 2);
        // Changing to a garden must leave the rest unread, while changing to a board has to finish
        // the load before play begins.
        ChangeTo(garden);
        Assert.False(stepped.IsPreloaded);
        ChangeTo(DispatchProxy.Create<ICorePlayFlow, Unanswered>());
        Assert.True(stepped.IsPreloaded);
        Assert.Equal(Copies(pool), Copies(stepped));

        // Runs the handlers of the moment between two screens as a fiber to its end, so work that
        // they spread over several steps is done when this returns.
        void ChangeTo(IFullScreenOwner owner) =>
            new Fiber(screens.MidChange.InvokeAll(new ChangeInfo(null, owner))).StepUntilTerminated();
    }

    /// <summary>
    /// The depth of 99 is deliberately far from what the pool assigns, so a test can see that the
    /// pool's own value wins.
    /// </summary>
    private SpawnedEffect Spawn() => pool.SpawnEffect(EffectPool.Vanish, new Vector3(0, 0, 99), 0)!;

    // The copies that the pool has of each template that it has read, by the template's name.
    private static Dictionary<string, int> Copies(EffectPool effects)
    {
        // A template that has not been read has no pool yet and gives null, which the type filter
        // drops. The size of the result is thus the number of templates read so far.
        var copies = effects.PoolObject.Require<ObjectPool>();
        return EffectPool
            .EnumerateAllEffects()
            .Select(template => copies.FindTemplatePool(template.SceneObject.Name))
            .OfType<TemplatePool>()
            .ToDictionary(each => each.Template.SceneObject.Name, each => each.TotalCount);
    }

    /// <summary>A board's flow that answers nothing: the change of screen only asks what it is.</summary>
    public class Unanswered : DispatchProxy
    {
        /// <summary>
        /// Throws on each call, so the change of screen fails the test if it uses the flow for more
        /// than its type.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            throw new NotSupportedException();
    }
}

/// <summary>
/// Checks the trowel booster's timing and movement by posing its skeleton at chosen times, without
/// playing the effect. The piece follows a bone through a link, so the tests read where the link
/// puts it.
/// </summary>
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
        // Gives the piece's offset from the trowel at a time in the animation. The pose must be
        // set before the link is synced, or the piece would be placed by the bone's previous
        // position.
        Vector2 At(float time)
        {
            trowel.ShowPose(lift, time);
            piece.Sync();
            return (piece.Transform.Position - trowel.Transform.Position).XY();
        }
        // Arguments are evaluated from left to right, so At has already posed the trowel for the
        // hit when the blade's position is read.
        float FromBlade() => Vector2.Distance(At(effect.TimeWhenHit), trowel.WorldPositionOf(blade).XY());

        Assert.Equal(lift.Duration, effect.Duration);
        // The hit must fall between 30 and 90 percent of the lift, so there is time to reach the
        // piece before it and to throw it afterwards.
        Assert.InRange(effect.TimeWhenHit, 0.3f * lift.Duration, 0.9f * lift.Duration);
        // At the start and after a quarter of a second the offset is below one unit, while at the
        // hit the piece is more than 50 up, which is half a cell, and at the end it is over 300
        // away.
        Assert.True(At(0).Length() < 1 && At(0.25f).Length() < 1, "the piece stays put while the trowel comes");
        Assert.True(At(effect.TimeWhenHit).Y > 50, "the piece is up out of its cell when it is hit");
        Assert.InRange(FromBlade(), 0, 100);
        Assert.True(At(lift.Duration).Length() > 300, "the trowel throws the piece away");
    }
}
