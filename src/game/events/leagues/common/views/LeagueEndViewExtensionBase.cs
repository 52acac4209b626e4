using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>What the end views of every league show of their buttons: hidden until the standings are in, then the
/// claim button popping in, "Claim Reward!" when the rank earned something and "Continue" otherwise, or alone the
/// failure button when the standings could not be had. A league adds its own dressing.</summary>
[Authored]
public abstract class LeagueEndViewExtensionBase : Component
{
    private const float ButtonGrowTime = 0.6f;

    private SceneObject claimButton = null!;

    private UILabel claimLabel = null!;

    private SceneObject failedButtonInstantiator = null!;

    private Curve? scaleClaimButtonCurve = null;

    protected void HideButtons()
    {
        claimButton.SetActive(false);
        failedButtonInstantiator.SetActive(false);
    }

    public virtual IEnumerator ShowClaimButton(bool canClaim)
    {
        claimLabel.text = canClaim ? L.Get("Claim Reward!") : L.Get("Continue");
        yield return PopIn(claimButton);
    }

    public virtual IEnumerator ShowFailedButton() => PopIn(failedButtonInstantiator);

    public void DisableClaimButton() => claimButton.SetActive(false);

    /// <summary>Grows the button from nothing to its size along the curve.</summary>
    private IEnumerator PopIn(SceneObject button)
    {
        button.SetActive(true);
        var rest = button.Transform.LocalScale;
        button.Transform.LocalScale = Vector3.Zero;
        yield return FiberAnimation.Animate(
            ButtonGrowTime,
            scaleClaimButtonCurve,
            t => button.Transform.LocalScale = rest * Math.Max(0.01f, t)
        );
        button.Transform.LocalScale = rest;
    }
}
