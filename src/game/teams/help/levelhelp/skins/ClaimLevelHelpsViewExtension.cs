using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamLevelHelps;

namespace Moravel.LevelHelps;

/// <summary>The claim view's star: it pops in and beats as a won level's does, flashes at the claim and leaves as it flies.</summary>
[Authored]
public sealed class ClaimLevelHelpsViewExtension : Component, ClaimLevelHelpsView.IExtension
{
    private const float HintFadeSeconds = 0.3f;

    private LevelCompletedAnimation levelCompletedAnimation = null!;

    private UILabel tapToContinue = null!;

    public IEnumerator FadeIn(float delay) => levelCompletedAnimation.FadeIn(delay);

    public IEnumerator FadeOut()
    {
        yield return FiberAnimation.Animate(HintFadeSeconds, t => tapToContinue.Alpha = 1 - t);
        yield return levelCompletedAnimation.FadeOut();
    }

    public IEnumerator OnClaimStarted()
    {
        levelCompletedAnimation.OnClicked();
        yield break;
    }
}
