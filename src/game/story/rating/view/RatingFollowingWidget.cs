namespace CorvaneModules.ChapterRating;

/// <summary>A part of the rating view that shows the rating as it changes, from the moment it is handed the answer.</summary>
public abstract class RatingFollowingWidget : RateResultWidget
{
    public sealed override void ResultInjected()
    {
        result!.CurrentRatingChanged += Refresh;
        Refresh();
    }

    public sealed override void ResultRemoved()
    {
        if (result != null)
            result.CurrentRatingChanged -= Refresh;
    }

    protected abstract void Refresh();
}
