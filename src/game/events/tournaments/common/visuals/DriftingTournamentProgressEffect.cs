using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>A "+N" badge with the goal's icon that drifts up from where the player tapped and fades out.</summary>
/// <remarks>Spawned with the text and the <see cref="TournamentGoalData"/> as its two parameters.</remarks>
[Authored]
public sealed class DriftingTournamentProgressEffect : SpawnedEffect
{
    public Curve translateCurve = Curve.Linear(0, 0, 1, 1);

    public Curve fadeCurve = Curve.Linear(0, 1, 1, 0);

    public UISprite iconSprite = null!;

    public UILabel label = null!;

    public float duration = 1;

    public UISprite? frameSprite;

    public Transform animatingPivot = null!;

    [NotAuthored]
    private float? frameAlpha;

    public void Initialize(string text, TournamentGoalData? goalData)
    {
        label.text = text;
        if (goalData is null)
            return;
        TournamentSpriteUtility.ConfigureObjectiveSprite(iconSprite, goalData);
        // Power pieces are shown by their own round icon, which needs no frame around it.
        frameSprite?.SceneObject.SetActive(goalData.GoalCategory != TournamentLevelGoalCategory.PowerPieces);
    }

    /// <summary>Without parameters (a preview of the template) it keeps the template's text and icon.</summary>
    protected override void Started(object?[] parameters)
    {
        if (parameters.Length > 0)
            Initialize(parameters[0] as string ?? "", parameters.ElementAtOrDefault(1) as TournamentGoalData);
    }

    protected override IEnumerator AnimationLogic(object?[] parameters) =>
        FiberHelper.RunParallel(
            FiberAnimation.MoveLocalTransform(animatingPivot, Vector3.Zero, Vector3.UnitY, translateCurve, duration),
            FiberAnimation.Animate(
                duration,
                fadeCurve,
                alpha =>
                {
                    label.Alpha = alpha;
                    iconSprite.Alpha = alpha;
                    // The frame is a see-through plate; it fades from its own alpha.
                    if (frameSprite is not null)
                        frameSprite.Alpha = alpha * (frameAlpha ??= frameSprite.Alpha);
                }
            )
        );
}
