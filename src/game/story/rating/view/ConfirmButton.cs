namespace CorvaneModules.ChapterRating;

/// <summary>Looks tappable once a star has been given.</summary>
public sealed class ConfirmButton : RatingFollowingWidget
{
    [Authored]
    public SceneObject disabledState = null!;

    [Authored]
    public SceneObject enabledState = null!;

    protected override void Refresh()
    {
        var enabled = result is { CurrentRating: > 0 };
        enabledState.SetActive(enabled);
        disabledState.SetActive(!enabled);
    }
}
