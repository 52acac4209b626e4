using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>Words the question for the kind of level that would be left.</summary>
public sealed class AbandonLevelViewExtension : ViewWithConsequencesExtension
{
    [Authored, Required]
    private UILabel fallbackTitleLabel = null!;

    [Authored]
    private List<AbandonTitle> titles = [];

    protected override void Initialize(GameBoard board, ILevelProxy level)
    {
        base.Initialize(board, level);
        var shown = titles.Find(title => title.levelType == level.LevelType)?.textLabel ?? fallbackTitleLabel;
        foreach (var label in titles.Select(title => title.textLabel).Append(fallbackTitleLabel))
            label.SceneObject.SetActive(label == shown);
    }

    public sealed class AbandonTitle
    {
        [Authored]
        public string levelType = "Default";

        [Authored, Required]
        public UILabel textLabel = null!;
    }
}
