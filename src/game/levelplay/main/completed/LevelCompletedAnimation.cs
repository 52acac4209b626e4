namespace CorvaneModules.MainLevels;

/// <summary>The won star's animation for a view other than the level-completed one, such as a teammate's claimed help.</summary>
[Authored]
public sealed class LevelCompletedAnimation : LevelCompletedStar
{
    private string fadeOutAnimation = "leave";

    /// <summary>Whatever the star is doing, the sparkle vanishes and the star flashes.</summary>
    public void OnClicked() => StarClicked();

    public override IEnumerator FadeOut()
    {
        StopStreak();
        yield return PlayToEnd(fadeOutAnimation);
    }
}
