using System.Collections;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>Pops the won star in, lets it beat until it is tapped, and clears the screen as it flies off.</summary>
public sealed class LevelCompletedViewExtension : LevelCompletedStar, ILevelCompletedViewExtension
{
    private const float HintFadeSeconds = 0.3f;

    [Authored]
    private string fadeOutAnimation = "leave";

    [Authored, Required]
    private UILabel tapToContinue = null!;

    // >> double stars (listener, clip and objects)

    /// <summary>Only a sparkling star flashes: a tap during the pop-in, or a second tap, shows nothing more.</summary>
    public override void StarClicked()
    {
        if (PulsateParticles.IsPlaying)
            Flash(clearSparkle: false);
    }

    public override IEnumerator FadeOut()
    {
        // Without its own flight the star gives way to the icons that fly for it.
        if (ClaimStarAnimator is null)
            PulsatePivot.SceneObject.SetActive(false);
        yield return FiberAnimation.Animate(HintFadeSeconds, t => tapToContinue.Alpha = 1 - t);
        StopStreak();
        yield return PlayToEnd(fadeOutAnimation);
    }

    protected override void OnStart()
    {
        if (SceneObject.GetInChildren<ThemedLevelCompletedStarExtension>(includeInactive: true) is { } themedStar)
            MakeSpaceForThemedStar(themedStar);
    }
}
