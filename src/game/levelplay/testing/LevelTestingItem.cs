using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleGame.LevelTesting;

/// <summary>One row of the level testing list: the level's name, number, kind and stars.</summary>
[Authored]
public sealed class LevelTestingItem : Component
{
    private const int MaxTitleLength = 20;

    private UIWidget icon = null!;

    private UILabel title = null!;

    private UILabel levelNumber = null!;

    private SceneObject[] stars = [];

    private Color normalColor = new(0.42f, 0.75f, 0.25f);

    private Color hardColor = new(0.9f, 0.28f, 0.3f);

    private Color collectionColor = new(0.31f, 0.7f, 0.91f);

    [NotAuthored]
    private LevelProxy levelProxy = LevelProxy.Invalid;

    /// <summary>Raised by a tap on the row, with its level.</summary>
    public event Action<LevelProxy>? OnClickEvent;

    public LevelProxy LevelProxy => levelProxy;

    public void Initialize(LevelProxy proxy)
    {
        OnClickEvent = null;
        icon.Color = normalColor;
        (title.text, levelNumber.text) = ("", "");
        foreach (var star in stars)
            star.SetActive(false);
        levelProxy = proxy;
        if (proxy.IsValid)
            SetVisuals();
    }

    public void CellClicked(UIEvent e) => OnClickEvent?.Invoke(levelProxy);

    public static string ShortTitle(string name) =>
        name.Length > MaxTitleLength ? name[..MaxTitleLength] + "..." : name;

    private void SetVisuals()
    {
        var asset = levelProxy.LevelAsset;
        title.text = ShortTitle(asset.Name);
        if (asset is ILevelCollection)
        {
            icon.Color = collectionColor;
            return;
        }
        icon.Color = levelProxy.LevelDifficulty == LevelDifficulty.Hard ? hardColor : normalColor;
        levelNumber.text = levelProxy.DisplayName;
        ShowStars(levelProxy.Stars);
    }

    /// <summary>For collections that keep no record of each level, whose caller knows better what was earned.</summary>
    public void ShowStars(int earned)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < earned);
    }
}
