using CorvaneModules.BriskUi;
using CorvaneModules.DoubleStarsRewards;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>Pops the won star in, lets it beat until it is tapped, and clears the screen as it flies off.</summary>
[Authored]
public sealed class LevelCompletedViewExtension : LevelCompletedStar, ILevelCompletedViewExtension
{
    private string fadeOutAnimation = "leave";

    private UILabel tapToContinue = null!;

    /// <summary>Tells whether the double stars were on for this win.</summary>
    private DoubleStarsListenerComponent doubleStarsListener = null!;

    /// <summary>Played beside the pop-in while double stars are on: the second star joins the first.</summary>
    private string doubleStarsAnimation = "";

    /// <summary>Shown only while double stars are on.</summary>
    private List<SceneObject> doubleStarsObjects = [];

    private bool DoubleStarsActive => doubleStarsListener.IsActive();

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
        yield return Leave(tapToContinue, fadeOutAnimation);
    }

    protected override void BeforePopInDelay() => ToggleDoubleStars();

    protected override void BlendExtraPopIn(ClipPlayer clips) => PlayDobleStarsAnimationIfActive(clips);

    protected override void PoseExtraPopInAtEnd(ClipPlayer clips) => StopDoubleStarsAnimation(clips);

    internal void ToggleDoubleStars()
    {
        var active = DoubleStarsActive;
        foreach (var sceneObject in doubleStarsObjects)
            sceneObject.SetActive(active);
    }

    internal void PlayDobleStarsAnimationIfActive(ClipPlayer clips)
    {
        if (DoubleStarsActive && clips.FindState(doubleStarsAnimation) is not null)
            clips.Blend(doubleStarsAnimation, 1, 0);
    }

    /// <summary>
    /// Leaves the double-star pose at its end, as the pop-in's own: the clip plays on, held at its end, since a clip that
    /// stops lets what it moved go back to rest.
    /// </summary>
    internal void StopDoubleStarsAnimation(ClipPlayer clips)
    {
        if (!DoubleStarsActive || clips.FindState(doubleStarsAnimation) is not { } state)
            return;
        clips.Blend(doubleStarsAnimation, 1, 0);
        state.Time = state.Length;
        clips.Sample();
    }
}
