namespace CorvaneModules.ChapterRating;

/// <summary>The player's answer about one chapter, as it is being given.</summary>
public sealed class RateResult
{
    public int CurrentRating
    {
        get;
        set
        {
            field = value;
            CurrentRatingChanged();
        }
    }

    public event Action CurrentRatingChanged = delegate { };

    public string StoryLineId { get; set; } = "";
    public int ChapterNo { get; set; }
    public string? Message { get; set; }

    /// <summary>True when the player confirmed, false when the view was closed.</summary>
    public bool IsComplete { get; set; }
}

/// <summary>A part of the rating view that follows the answer; the widget controller hands it the answer.</summary>
public class RateResultWidget : Component
{
    protected RateResult? result;

    public void InjectResult(RateResult result)
    {
        this.result = result;
        ResultInjected();
    }

    public void RemoveResult(RateResult result) => ResultRemoved();

    public virtual void ResultInjected() { }

    public virtual void ResultRemoved() { }
}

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
