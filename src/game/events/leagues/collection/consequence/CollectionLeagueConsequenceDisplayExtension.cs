using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.CollectionLeague;

/// <summary>Shows the objective's piece, and grows the panel's frame from nothing while its backdrop fades in.</summary>
public sealed class CollectionLeagueConsequenceDisplayExtension
    : Component,
        CollectionLeagueConsequenceDisplay.IExtension
{
    [Authored, Required]
    private UISprite overlay = null!;

    [Authored, Required]
    private Transform frameParent = null!;

    [Authored, Required]
    private UISprite objectiveIcon = null!;

    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float animateTime = 0.3f;

    public void Initialize(CollectionLeagueMetaData? metaData)
    {
        if (metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
    }

    public IEnumerator Show()
    {
        var finalAlpha = overlay.Alpha;
        return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 0), Vector3.One, t);
                overlay.Alpha = finalAlpha * t;
            }
        );
    }
}
