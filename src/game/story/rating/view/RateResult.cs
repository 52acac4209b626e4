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
