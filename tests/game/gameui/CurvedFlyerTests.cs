/*
 * Runs the flight routines of three icon components by hand, one fiber step and one scene step per
 * frame, and watches visibility, position and callbacks. Flight hides which component a template
 * holds, so the shared tests run over all three templates. The last two tests cover the token
 * alone: its extra delay on the start point, and the counts that its animator reports.
 */
using System.Reflection;
using Code.GameUI;
using Moravel.Gacha;
using Moravel.Story;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The hearts', the task stars' and the lucky tokens' flights, each with its own template: hidden for the delay,
/// bent along the way by the tangents, landed on the end at the given depth with the trail stopped, and let go however
/// they end.</summary>
public sealed class CurvedFlyerTests : FreshStaticState
{
    /// <summary>
    /// Both ends lie at depth 5 while the flights are given depth 7, so a 7 in the result can only
    /// come from that argument.
    /// </summary>
    private static readonly Vector3 Start = new(0, 0, 5);
    private static readonly Vector3 End = new(300, -400, 5);

    public CurvedFlyerTests() => BuiltContent.Mount();

    private const string TokenButton = "GachaSystem/GachaSystemMapButton";

    public static TheoryData<string> Templates => ["Lives/FlyingLifeIcon", "Story/TaskFlyingStar", TokenButton];

    /// <summary>
    /// Picks the component by looking in the template: a token anywhere below it, then a heart on
    /// its root, otherwise a star. The token sits inside the map button, so only the token's own
    /// object is copied. Each routine gets a delay of 0.1 s and depth 7, and does not run until a
    /// fiber steps it.
    /// </summary>
    private static (Component Icon, IEnumerator Flight) Flight(string template, Action started, Action exited)
    {
        var source = Resources.Require<SceneObject>(template);
        if (source.GetInChildren<GachaFlyingToken>(includeInactive: true) is { } tokenTemplate)
        {
            var token = Template.Copy(tokenTemplate.SceneObject).Get<GachaFlyingToken>()!;
            return (token, token.Animate(Start, End, 0.1f, 7, started, exited));
        }
        if (source.Get<FlyingLifeIcon>() is not null)
        {
            var heart = Template.Copy(source).Get<FlyingLifeIcon>()!;
            return (heart, heart.Animate(Start, End, 0.1f, 7, started, exited));
        }
        var star = Template.Copy(source).Get<TaskFlyingStar>()!;
        return (star, star.Animate(Start, End, 0.1f, 7, started, exited));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void AnIconWaitsHiddenFliesACurveAndLandsOnTheEnd(string template)
    {
        var (started, exited, frames) = (0, 0, 0);
        var (icon, routine) = Flight(template, () => started++, () => exited++);
        var trail = icon.GetInChildren<ParticleEmitter>(includeInactive: true)!;
        var fiber = new Fiber(routine, FiberBucket.Manual);
        var farthestFromTheChord = 0f;

        // The first step runs the routine to its first pause, where the icon must already be
        // hidden.
        fiber.Step();
        Assert.False(icon.SceneObject.ActiveSelf);
        // Step returns false once the routine has ended. The limit of 600 frames keeps a flight
        // that does not end from hanging the test.
        for (; fiber.Step() && frames < 600; frames++)
        {
            SceneLoop.Step();
            // Position and visibility mean nothing during the delay, so the checks wait for the
            // started callback. The frame is still counted.
            if (started == 0)
                continue;
            Assert.True(icon.SceneObject.ActiveSelf);
            var at = icon.Transform.Position;
            Assert.Equal(7, at.Z);
            // The chord from the start to the end is 4x + 3y = 0; the tangents bend the path away from it.
            farthestFromTheChord = MathF.Max(farthestFromTheChord, MathF.Abs(4 * at.X + 3 * at.Y) / 5);
        }

        Assert.Equal((1, 1), (started, exited));
        Assert.InRange(frames, 30, 120);
        Assert.True(farthestFromTheChord > 20, $"{template} flew {farthestFromTheChord} from the straight line");
        Assert.Equal(new Vector3(300, -400, 7), icon.Transform.Position);
        Assert.False(trail.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void AFlightCutShortStillLetsItsIconGo(string template)
    {
        var exited = 0;
        var (_, routine) = Flight(template, () => { }, () => exited++);
        var fiber = new Fiber(routine, FiberBucket.Manual);
        // Twelve frames are 0.2 s: past the 0.1 s delay, yet well short of the 30 frames that a
        // whole flight takes at least.
        for (var frame = 0; frame < 12; frame++)
        {
            fiber.Step();
            SceneLoop.Step();
        }
        Assert.Equal(0, exited);

        // Ending the fiber early must still run the exit callback, and just once.
        fiber.Terminate();
        Assert.Equal(1, exited);
    }

    [Fact]
    public void ATokenShowsOnTheStartForItsInitialDelayAfterItsOwnDelayHidden()
    {
        var source = Resources
            .Require<SceneObject>(TokenButton)
            .GetInChildren<GachaFlyingToken>(includeInactive: true)!;
        var token = Template.Copy(source.SceneObject).Get<GachaFlyingToken>()!;
        // The field is private, so it is set by reflection, on the copy and before the routine
        // starts. The loaded template keeps its own value.
        typeof(GachaFlyingToken)
            .GetField("initialDelay", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(token, 0.25f);
        var (hidden, onTheStart, landed) = (0, 0, 0);
        token.Landed += () => landed++;
        var fiber = new Fiber(token.Animate(Start, End, 0.1f, 7, () => { }, () => { }), FiberBucket.Manual);
        for (var frame = 0; fiber.Step() && frame < 600; frame++)
        {
            SceneLoop.Step();
            if (!token.SceneObject.ActiveSelf)
                hidden++;
            else if (token.Transform.Position == Start with { Z = 7 })
            {
                onTheStart++;
                Assert.Equal(Quaternion.Identity, token.Transform.LocalRotation);
            }
        }

        // A frame is a sixtieth: 0.1 s hidden, then 0.25 s shown where the curve starts, before it moves.
        Assert.InRange(hidden, 5, 7);
        // 0.25 s at 60 frames a second is 15 frames. The range leaves room for the frames at
        // either end.
        Assert.InRange(onTheStart, 14, 17);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void TheTokensCountAsTheySetOffAndAsTheyLandAndGoEvenCutShort()
    {
        var button = Template.Copy(Resources.Require<SceneObject>(TokenButton));
        var animator = button.GetInChildren<GachaFlyingTokenAnimator>(includeInactive: true)!;
        var (landings, progress) = (new List<int>(), new List<float>());
        var fiber = new Fiber(animator.AnimateFlyingItems(Start, End, 3, landings.Add), FiberBucket.Manual);
        // Stops at the first landing, while the other two tokens are still on their way.
        for (var frame = 0; landings.Count == 0 && frame < 600; frame++)
        {
            fiber.Step();
            SceneLoop.Step();
            // Keeps a value only when it changes, so the list shows the steps of the count and not
            // one entry per frame.
            if (progress.Count == 0 || progress[^1] != animator.Progress)
                progress.Add(animator.Progress);
        }
        Assert.Equal([1], landings);
        // All three tokens have set off before the first one lands, so progress is already 1 by
        // then.
        Assert.Equal([1 / 3f, 2 / 3f, 1], progress.Where(value => value > 0));

        fiber.Terminate();
        SceneLoop.Step();
        // The two tokens cut short must not be reported as landed.
        Assert.Equal([1], landings);
        // The template's own token is all that is left.
        Assert.Single(button.GetAllInChildren<GachaFlyingToken>(includeInactive: true), token => token.IsAlive());
    }
}
