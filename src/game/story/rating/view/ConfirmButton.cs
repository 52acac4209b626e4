/*
 * Switches between two looks as the rating changes: no answer or 0 stars shows the disabled one, 1
 * star or more the enabled one.
 */
namespace CorvaneModules.ChapterRating;

/// <summary>Looks tappable once a star has been given.</summary>
[Authored]
public sealed class ConfirmButton : RatingFollowingWidget
{
    public SceneObject? disabledState;

    public SceneObject? enabledState;

    protected override void Refresh()
    {
        var enabled = result is { CurrentRating: > 0 };
        enabledState?.SetActive(enabled);
        disabledState?.SetActive(!enabled);
    }
}
