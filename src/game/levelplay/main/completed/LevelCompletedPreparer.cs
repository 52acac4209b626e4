using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>
/// Readies a level's end behind the cover of the change into a board, which the view and the coins' total over it
/// otherwise did in the frame that shows them: it leaves a copy of the level-completed view waiting inactive, and the
/// first time it also rehearses both views, making a copy of each, activating it and destroying it without a word to
/// the modules, so that their templates are read and their titles' and the coins' glyphs drawn (36 glyphs, about 7 ms,
/// at the first level's end of a new player's day), and poses the won star's pop-in once on its copy.
/// </summary>
public sealed class LevelCompletedPreparer
{
    private const string LogCategory = "MainLevels";

    // Every digit of the coins' total, at the size at which the total shows them.
    private const string Digits = "0123456789";

    private readonly IAssetModel assets;
    private bool rehearsed;

    public LevelCompletedPreparer(IAssetModel assets, IFullScreenManager fullScreens)
    {
        this.assets = assets;
        fullScreens.MidChange.Register(PrepareBeforeBoard);
    }

    private IEnumerator PrepareBeforeBoard(ChangeInfo change)
    {
        if (change.NextOwner is ICorePlayFlow)
        {
            try
            {
                Prepare();
            }
            // What cannot be readied now fails again where it is needed, and is reported there as it always was.
            catch (Exception exception)
            {
                Log.Warning(LogCategory, () => $"Could not ready the level's end ahead: {exception.Message}");
            }
        }
        return FiberHelper.Done();
    }

    private void Prepare()
    {
        if (!rehearsed)
        {
            rehearsed = true;
            LifecycleBroadcasting.Quietly(() =>
            {
                Rehearse(
                    Resources.Require<LevelCompletedView>(AssetModel.LevelCompletedViewPath).SceneObject,
                    null,
                    copy => copy.GetInChildren<LevelCompletedStar>()?.RehearsePopIn()
                );
                Rehearse(
                    Resources.Require<AftermathResultView>(AssetsModel.AftermathResultViewPath).SceneObject,
                    copy =>
                        copy.Require<AftermathResultView>()
                            .CoinLabel.GetInChildren<UILabel>(includeInactive: true)
                            ?.text = Digits,
                    null
                );
            });
        }
        if (!assets.IsLevelCompletedViewCopied)
            assets.CopyLevelCompletedView();
    }

    /// <summary>Makes an inactive copy, adjusts it, activates it, plays a part of it and destroys it.</summary>
    private static void Rehearse(SceneObject template, Action<SceneObject>? adjust, Action<SceneObject>? play)
    {
        var copy = Template.CopyInactive(template);
        try
        {
            adjust?.Invoke(copy);
            copy.SetActive(true);
            play?.Invoke(copy);
        }
        finally
        {
            copy.DestroyNow();
        }
    }
}
