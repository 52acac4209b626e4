using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>The look that the giving-up panels of the leagues without side pieces share: the objective's piece, and
/// the frame growing from nothing while its backdrop fades up to the template's alpha.</summary>
[Authored]
public abstract class LeagueConsequencePanelExtensionBase<TMetaData>
    : Component,
        LeagueConsequenceDisplayBase<TMetaData>.IExtension
    where TMetaData : TournamentFeatureMetaData
{
    private UISprite overlay = null!;

    private Transform frameParent = null!;

    private UISprite objectiveIcon = null!;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private float animateTime = 0.3f;

    public void Initialize(TMetaData? metaData)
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
