using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Says that the event is over.</summary>
public sealed class LevelRushEndedView : UIView
{
    public void Dismiss(UIEvent e) => Close(0);
}
