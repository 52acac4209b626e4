using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's panel of the giving-up dialog.</summary>
public interface IEndgameTournamentConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(int progress, EndgameTournamentMetaData? metaData);
}

/// <summary>The run at stake beside the objective's piece; the frame grows in while the backdrop fades up.</summary>
public sealed class EndgameTournamentConsequenceDisplay : Component, IEndgameTournamentConsequenceDisplay
{
    [Authored, Required]
    private UILabel scoreLabel = null!;

    /// <summary>The backdrop, faded up to its template's alpha, and the piece beside the run.</summary>
    [Authored, Required]
    private UISprite overlay = null!,
        objectiveIcon = null!;

    /// <summary>Grows from nothing along the curve.</summary>
    [Authored, Required]
    private Transform frameParent = null!;

    [Authored]
    private Curve? curve = null;

    [Authored]
    private float animateTime = 0.3f;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(int progress, EndgameTournamentMetaData? metaData)
    {
        scoreLabel.text = progress.ToString("N0", CultureInfo.CurrentCulture);
        if (metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
    }

    public IEnumerator Show()
    {
        var shown = overlay.Alpha;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                overlay.Alpha = shown * t;
                frameParent.LocalScale = new(Math.Max(0.001f, t), Math.Max(0.001f, t), 1);
            }
        );
    }

    /// <summary>The dialog that holds the panel takes it away.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}
