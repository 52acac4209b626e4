using CorvaneModules.MainLevels;

namespace ThemedStoryClient;

/// <summary>
/// Steps the level-completed view's won star aside when a story event stands its themed star in the view, so that
/// the two stand mirrored about the middle.
/// </summary>
[Authored]
public sealed class RepositionForThemedStar : Component
{
    private Transform normalStarPivot = null!;

    // The content areas are filled as the view is made, so by its first frame the themed star is there or not at all.
    protected override void OnStart()
    {
        if (GetInChildren<ThemedLevelCompletedStarExtension>() is not { } themedStar)
            return;
        // Only across: the pivot keeps its own height and depth within the view.
        normalStarPivot.LocalPosition = normalStarPivot.LocalPosition with
        {
            X = -themedStar.StarOffset,
        };
    }
}
