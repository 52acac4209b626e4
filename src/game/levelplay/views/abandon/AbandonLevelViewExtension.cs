/*
 * Shows the one dialog title that fits the level's type, on top of the goals and buttons that the
 * base class sets up.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>Words the question for the kind of level that would be left.</summary>
[Authored]
public sealed class AbandonLevelViewExtension : ViewWithConsequencesExtension
{
    private UILabel fallbackTitleLabel = null!;

    private List<AbandonTitle> titles = [];

    protected override void Initialize(GameBoard board, ILevelProxy level)
    {
        base.Initialize(board, level);
        // With no matching entry Find gives null, and the fallback title is used.
        var shown = titles.Find(title => title.levelType == level.LevelType)?.textLabel ?? fallbackTitleLabel;
        // The fallback is part of the loop so that it is hidden when another label was chosen.
        foreach (var label in titles.Select(title => title.textLabel).Append(fallbackTitleLabel))
            label.SceneObject.SetActive(label == shown);
    }

    [Authored]
    public sealed class AbandonTitle
    {
        public string levelType = "Default";

        public UILabel textLabel = null!;
    }
}
