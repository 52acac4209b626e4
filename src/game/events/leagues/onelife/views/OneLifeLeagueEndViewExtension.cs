using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using CorvaneModules.Tournaments;
using Match3.Visuals;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Dresses the league's end: fireworks over the standings from the start, the rocket posed at the stage of
/// the final rank on its tower sliding in, the claim or failure button popping in, and the rocket's lift-off as the
/// reward is claimed.</summary>
[Authored]
public sealed class OneLifeLeagueEndViewExtension : LeagueEndViewExtensionBase, OneLifeLeagueEndView.IExtension
{
    public const string StagesAnimation = "Rocket_Stages_Fast";
    public const string LiftOffAnimationFormat = "Rocket_LiftOff_Stage_{0:D2}";
    private const int FireworkSlots = 8;

    private PostponedViewAnimatorSlideIn? leftPivotAnimator = null;

    private SkeletonPlayer rocketAnimation = null!;

    private ParticleEffectVariations fireworksTemplate = null!;

    private List<UIElement> fireworksSpawnAreas = [];

    private float fireworksSpawnInterval = 0.6f;

    /// <summary>Where the fireworks burst, in drawing order: just above the frame's own wood and paper, so that every
    /// word of the view, its ribbon's title, the tier's name and the time left among them, stays in front of the
    /// sparks. Without one they burst under the view itself, over everything.</summary>
    private Transform? fireworksParent = null;

    /// <summary>The fireworks' depth under their parent.</summary>
    private float fireworksSpawnZ = 0;

    [NotAuthored]
    private readonly Fiber fireworksFiber = new();

    public void Initialize()
    {
        HideButtons();
        fireworksFiber.Start(Fireworks());
    }

    public void SetFinalRankIndicator(int rank)
    {
        var stage = GetRocketStageForRank(rank);
        TournamentRocketHelper.PauseSkeletonAtEvent(
            rocketAnimation,
            StagesAnimation,
            TournamentRocketHelper.GetStageEventName(stage, TournamentRocketHelper.Down)
        );
        leftPivotAnimator?.Activate();
    }

    public IEnumerator AnimateClaimCelebration(int rank)
    {
        var name = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LiftOffAnimationFormat,
            GetRocketStageForRank(rank)
        );
        rocketAnimation.TimeScale = 1;
        rocketAnimation.PlayAnimation(0, name, loop: false);
        yield return FiberHelper.Wait(rocketAnimation.GetAnimation(name)?.Duration ?? 0);
    }

    /// <summary>Five ranks a stage from the top: ranks 1 to 5 are the top stage, 46 and below the lowest; a final rank
    /// of none counts as the top.</summary>
    public static int GetRocketStageForRank(int rank) =>
        rank < 1 ? TournamentRocketHelper.LastStep : Math.Clamp((int)MathF.Ceiling((51 - rank) / 5f), 1, 10);

    /// <summary>Eight fireworks at most, reused in turn, each burst at a random point of a random spawn area.</summary>
    private IEnumerator Fireworks()
    {
        if (fireworksSpawnAreas.Count == 0)
            yield break;
        var slots = new ParticleEffectVariations?[FireworkSlots];
        var areas = new Lottery<UIElement>(fireworksSpawnAreas);
        var parent = fireworksParent is { } sky && sky.SceneObject.IsAlive() ? sky : Transform;
        for (var slot = 0; ; slot = (slot + 1) % FireworkSlots)
        {
            var firework = slots[slot];
            if (firework is null)
            {
                firework = slots[slot] = Template.Copy(fireworksTemplate);
                firework.Transform.SetParent(parent, keepWorld: false);
                firework.SceneObject.SetLayerRecursively(SceneObject.Layer);
                firework.SceneObject.SetActive(true);
            }
            if (areas.PickRandomItem() is { } area)
            {
                var corner = area.LocalPosition - area.Size / 2;
                var point = corner + area.Size * new Vector2(SharedRandom.Value, SharedRandom.Value);
                var world = area.Transform.Parent!.TransformPoint(new Vector3(point, 0));
                firework.Transform.LocalPosition = parent.InverseTransformPoint(world) with { Z = fireworksSpawnZ };
            }
            firework.PlayRandomEffect();
            yield return FiberHelper.Wait(fireworksSpawnInterval);
        }
    }

    protected override void OnDestroy()
    {
        fireworksFiber.Terminate();
        base.OnDestroy();
    }
}
