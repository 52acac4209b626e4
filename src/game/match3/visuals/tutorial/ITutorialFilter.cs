using CorvaneModules.GameCore.PlayLevel;

namespace Match3.Visuals;

/// <summary>Decides whether a level's tutorial is shown to this player.</summary>
public interface ITutorialFilter
{
    bool ShouldShowTutorial(ILevelProxy level);
}
