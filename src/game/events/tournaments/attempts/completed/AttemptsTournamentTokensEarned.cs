using System.Globalization;
using CorvaneModules.BriskUi;
using Fibers;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The won level's tokens on the level-completed view: they unfold one by one from the middle, then fly into
/// the tournament's counter, which counts them in.</summary>
public sealed class AttemptsTournamentTokensEarned : Component
{
    private const int MostShown = 10;

    [Authored, Required]
    private SceneObject tokenTemplate = null!;

    [Authored, Required]
    private Transform spread = null!;

    [Authored, Required]
    private Transform counter = null!;

    /// <summary>The week's tokens, which count each landing token in.</summary>
    [Authored, Required]
    private AttemptsTournamentProgressDisplay counterDisplay = null!;

    [Authored, Required]
    private UILabel earnedLabel = null!;

    [Authored]
    private Curve popCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve flyCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>A 0-point win has nothing to unfold: it shows the total alone.</summary>
    public IEnumerator Play(int earned, int totalAfter)
    {
        counterDisplay.Initialize(totalAfter, Math.Max(earned, 0), shouldPointsBeAssigned: true);
        earnedLabel.text = earned > 0 ? "+" + earned.ToString(CultureInfo.InvariantCulture) : "";
        tokenTemplate.SetActive(false);
        var count = Math.Min(Math.Max(earned, 0), MostShown);
        if (count == 0)
            yield break;
        List<Transform> tokens = [];
        for (var i = 0; i < count; i++)
        {
            var token = Template.Copy(tokenTemplate, spread).Transform;
            token.SceneObject.SetActive(true);
            // An arc, so that they fan out rather than pile up.
            var angle = Math.PI * (0.15 + 0.7 * (count == 1 ? 0.5 : i / (double)(count - 1)));
            var target = new Vector3((float)(Math.Cos(angle) * 150), (float)(Math.Sin(angle) * 70) - 20, -1);
            tokens.Add(token);
            var from = Vector3.Zero;
            token.LocalScale = new(0.001f, 0.001f, 1);
            FiberCtrl.Pool.Run(
                FiberAnimation.Animate(
                    0.3f,
                    popCurve,
                    t =>
                    {
                        if (!token.SceneObject.IsAlive())
                            return;
                        token.LocalPosition = Vector3.Lerp(from, target, t);
                        token.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 1), Vector3.One, t);
                    }
                )
            );
            yield return FiberHelper.Wait(0.06f);
        }
        yield return FiberHelper.Wait(0.45f);
        var end = counter.Position;
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var start = token.Position;
            // Fewer tokens fly than were earned when there are many: each brings in its share.
            var share = earned * (i + 1) / count - earned * i / count;
            FiberCtrl.Pool.Run(
                FiberAnimation.Animate(
                    0.4f,
                    flyCurve,
                    t =>
                    {
                        if (!token.SceneObject.IsAlive())
                            return;
                        token.Position = Vector3.Lerp(start, end, t);
                        if (t >= 1)
                        {
                            token.SceneObject.Destroy();
                            for (var point = 0; point < share; point++)
                                counterDisplay.IncreaseProgressDisplay();
                        }
                    }
                )
            );
            yield return FiberHelper.Wait(0.07f);
        }
        yield return FiberHelper.Wait(0.45f);
        counterDisplay.Initialize(totalAfter, 0, shouldPointsBeAssigned: false);
    }
}
