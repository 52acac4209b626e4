using CorvaneModules.BriskUi;
using CorvaneModules.BriskUI.UI;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGame.LevelTesting;

/// <summary>A testers' list of every level of a collection, with its kind and the stars earned on it.</summary>
[Authored]
public sealed class LevelTestingView : UIView
{
    private UILabel title = null!;

    private UIVirtualListPanel itemVirtualList = null!;

    private SceneObject cellTemplate = null!;

    public Action? OnButtonClose { get; set; }

    public Vector2 ScrollPosition
    {
        get => itemVirtualList.actualScrollOffset;
        set => itemVirtualList.SetScroll(value);
    }

    public void Initialize(ILevelCollection levelCollection, IVirtualListDataProvider dataProvider)
    {
        title.text = string.Format(L.Get("Level Testing ({0})"), levelCollection.GetAnalyticsDescriptor());
        itemVirtualList.InitializeList(cellTemplate, levelCollection.LevelStubs.Count, dataProvider);
        // The list comes to rest on its last row; a tester starts from the first level.
        itemVirtualList.SetScroll(new Vector2(0, -itemVirtualList.TotalContentSize.Y));
    }

    public void ButtonCloseClicked(UIEvent e) => OnButtonClose?.Invoke();
}

/// <summary>What a tester chose in the level list.</summary>
public sealed class ResultViewData
{
    public bool WantToPlay { get; set; }

    public object? StartBoosterInfo { get; set; }
}
