using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The points a win is worth by the failed attempts before it, shown before a tournament level, with an arrow at the
/// row that pays now; after a failure since the last showing the arrow slides to its new row.
/// </summary>
[Authored]
public sealed class AttemptsTournamentLevelStartAttachement : Component
{
    public const float SlideSeconds = 1.2f;

    /// <summary>One arrow a row, most attempts first.</summary>
    public List<Transform> pointsArrowPivots = [];

    public List<UILabel> amountLabels = [];

    public Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    [NotAuthored]
    private readonly Fiber animationFiber = new();

    /// <param name="amountsForAttempts">Sorted in place, most attempts first.</param>
    public void Initialize(
        LevelDifficulty levelDifficulty,
        List<PointsForAttempt> amountsForAttempts,
        int currentAttempts,
        IAttemptsTournamentDeferredVisualData deferredVisualData
    )
    {
        if (amountsForAttempts.Count != amountLabels.Count)
            return;
        amountsForAttempts.Sort((a, b) => b.Attempts - a.Attempts);
        var factor = levelDifficulty == LevelDifficulty.Hard ? 2 : 1;
        for (var i = 0; i < amountLabels.Count; i++)
            amountLabels[i].text = (amountsForAttempts[i].Points * factor).ToString(CultureInfo.InvariantCulture);
        var current = GetArrowIndex(amountsForAttempts, currentAttempts);
        var previous =
            deferredVisualData.AttemptsForLastLevel < 0
                ? current
                : GetArrowIndex(amountsForAttempts, deferredVisualData.AttemptsForLastLevel);
        // An arrow that pointed at no row appears at its new one.
        if (previous < 0)
            previous = current;
        deferredVisualData.AttemptsForLastLevel = currentAttempts;
        foreach (var pivot in pointsArrowPivots)
            pivot.SceneObject.SetActive(false);
        if (previous < 0 || previous >= pointsArrowPivots.Count)
            return;
        pointsArrowPivots[previous].SceneObject.SetActive(true);
        if (previous != current && current >= 0 && current < pointsArrowPivots.Count)
            animationFiber.Start(Slide(pointsArrowPivots[previous], pointsArrowPivots[current]));
    }

    /// <summary>
    /// The row whose points a win earns now: the first, most attempts first, that needs no more attempts than were
    /// made, as the points lookup takes it. Between two rows that is the row below, not the one above, which would
    /// promise fewer points than the win gives. -1 when no row applies (a win earns nothing then).
    /// </summary>
    public static int GetArrowIndex(IReadOnlyList<PointsForAttempt> rowsMostAttemptsFirst, int attempts)
    {
        for (var i = 0; i < rowsMostAttemptsFirst.Count; i++)
            if (rowsMostAttemptsFirst[i].Attempts <= attempts)
                return i;
        return -1;
    }

    protected override void OnDestroy()
    {
        animationFiber.Terminate();
        base.OnDestroy();
    }

    private IEnumerator Slide(Transform moving, Transform target)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        var from = moving.Position;
        yield return FiberAnimation.Animate(
            SlideSeconds,
            null,
            t =>
            {
                if (moving.SceneObject.IsAlive() && target.SceneObject.IsAlive())
                    moving.Position = from + (target.Position - from) * movementCurve.Evaluate(t);
            }
        );
    }
}
