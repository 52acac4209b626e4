using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A tick of the bar, with its medal's number where it has a label.</summary>
[Authored]
public sealed class Tick : Component
{
    private UILabel? levelNumber = null;

    public string LevelNumberText
    {
        set => levelNumber?.text = value;
    }
}
