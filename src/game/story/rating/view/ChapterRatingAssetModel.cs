/*
 * Loads the rating view's template from a fixed resource path and copies it on each call, so each
 * rating gets its own view.
 */
namespace CorvaneModules.ChapterRating.Assets;

/// <summary>The rating's built-in view.</summary>
public interface IAssetModel
{
    ChapterRatingView CreateChapterRatingView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string ViewPath = "ChapterRating/ChapterRatingView";

    public ChapterRatingView CreateChapterRatingView() => Template.Copy(Resources.Require<ChapterRatingView>(ViewPath));
}
