/*
 * Replaces the tap hint with a question picked by the number of stars. The base class calls
 * Refresh when the answer is injected and again whenever the rating is set.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.ChapterRating;

/// <summary>The question under the stars, which changes with the rating.</summary>
[Authored]
public sealed class ChapterRatingLabelWidgets : RatingFollowingWidget
{
    [LocalizedStringField]
    public string oneStarText = "What did you dislike?";

    [LocalizedStringField]
    public string twoStarText = "What did you dislike?";

    [LocalizedStringField]
    public string threeStarText = "What did you like?";

    [LocalizedStringField]
    public string fourStarText = "What did you like?";

    [LocalizedStringField]
    public string fiveStarText = "What did you like?";

    public UILabel? ratingLabel;

    public UILabel? tapToRateLabel;

    protected override void Refresh()
    {
        // A new answer starts at 0 stars, so the first refresh stops here and both labels keep
        // their authored look.
        if (result == null || result.CurrentRating <= 0)
            return;
        tapToRateLabel?.SceneObject.SetActive(false);
        // The text is looked up at each refresh: 2 stars give twoStarText, and a rating above 5
        // gives an empty label.
        ratingLabel?.text = result.CurrentRating switch
        {
            1 => L.Get(oneStarText),
            2 => L.Get(twoStarText),
            3 => L.Get(threeStarText),
            4 => L.Get(fourStarText),
            5 => L.Get(fiveStarText),
            _ => "",
        };
    }
}
