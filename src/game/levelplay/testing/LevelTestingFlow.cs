using CorvaneModules.BriskUI.UI;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;

namespace CorvaneModules.PuzzleGame.LevelTesting;

/// <summary>Shows a collection's levels to a tester, and plays the one they pick as the next main level.</summary>
public sealed class LevelTestingFlow(
    IUIController uiController,
    ILevelCollection collection,
    IMainProgressionModelWriter progression,
    IMainLevelsManager mainLevels
) : IFiberRunnable, IVirtualListDataProvider
{
    public const string ViewPath = "LevelTesting/LevelTestingView";

    private LevelTestingView? view;
    private LevelProxy? chosen;

    public ResultViewData Result { get; } = new();

    public IEnumerator Run()
    {
        var shown = view = Template.Copy(Resources.Require<LevelTestingView>(ViewPath));
        yield return uiController.ShowAndWaitForViewInstance(
            shown,
            opened =>
            {
                opened.Initialize(collection, this);
                opened.OnButtonClose = () => opened.Close(0);
            }
        );
        if (!Result.WantToPlay || chosen is not { } level)
            yield break;
        // A tester's jump, as the console's GotoLevel: the saved progress follows it.
        progression.Progress = level.Index;
        LevelLimit.ReleaseForTesting(level.HumanNumber);
        mainLevels.StartNextLevel();
    }

    public void OnExit() { }

    public void FillCellWithData(int index, SceneObject cell)
    {
        var item = cell.Require<LevelTestingItem>();
        var level = CellProxy(index);
        item.Initialize(level);
        // The main levels keep no record of each level: one passed has given its one star.
        if (level.IsValid && level.GetRootLevelDatabase()?.GetLevelData(false, level) == null)
            item.ShowStars(index < progression.Progress ? 1 : 0);
        item.OnClickEvent += Choose;
    }

    private LevelProxy CellProxy(int index) =>
        collection is ILevelDatabase database ? new LevelProxy(database, index) : LevelProxy.Invalid;

    private void Choose(LevelProxy level)
    {
        if (!level.IsValid || level.LevelAsset is ILevelCollection)
            return;
        (chosen, Result.WantToPlay) = (level, true);
        view?.Close(0);
    }
}
