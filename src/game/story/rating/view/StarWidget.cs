namespace CorvaneModules.ChapterRating;

/// <summary>One of the five stars: lit when the rating reaches it; a tap gives that rating.</summary>
[Authored]
public sealed class StarWidget : RatingFollowingWidget
{
    public SceneObject? disabledState;

    public SceneObject? enabledState;

    public int rating = 1;

    public void OnClicked()
    {
        if (result != null)
            result.CurrentRating = rating;
    }

    protected override void Refresh()
    {
        var lit = result != null && result.CurrentRating >= rating;
        enabledState?.SetActive(lit);
        disabledState?.SetActive(!lit);
    }
}
