using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.MainLevels;

/// <summary>The look and motion of the themed star that a story event adds beside the won star.</summary>
public interface IThemedLevelCompletedStarExtension
{
    IEnumerator FadeIn(float delay);

    IEnumerator FadeOut();

    void StarClicked();

    Vector3 GetStarPivot();

    IFlyingItemsAnimator? ClaimStarAnimator { get; }
}

/// <summary>Pops the themed star in, sparkles and beats until the claim, then lets its streak die away.</summary>
[Authored]
public sealed class ThemedLevelCompletedStarExtension()
    : LevelCompletedStar(pulsateParticlesDelay: 0.3f),
        IThemedLevelCompletedStarExtension
{
    private float fadeOutDelay = 0.2f;

    private Transform starPivot = null!;

    public Transform StarPivot => starPivot;

    /// <summary>The sparkle may begin before the pop-in has finished.</summary>
    protected override bool SparklesDuringPopIn => true;

    public Vector3 GetStarPivot() => starPivot.Position;

    public override IEnumerator FadeOut()
    {
        yield return FiberHelper.Wait(fadeOutDelay);
        StopStreak();
    }
}
