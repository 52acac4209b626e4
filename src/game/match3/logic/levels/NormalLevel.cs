using Match3.Visuals;

namespace Match3.Logic;

/// <summary>A level that is won by collecting its goals.</summary>
[Authored]
public class NormalLevel : BlastLevel
{
    public TutorialAssetBase? tutorial;

    public override bool HasTutorial => tutorial is { steps.Count: > 0 };
}

/// <summary>A level that is won by using up its moves.</summary>
public sealed class BonusLevel : NormalLevel
{
    public const string BonusLevelType = "Bonus";

    public override string LevelType => BonusLevelType;
}
