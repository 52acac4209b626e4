using CorvaneModules.BriskUi;

namespace CorvaneModules.MainLevels;

/// <summary>
/// The seasonal won star: its sparkle is timed from the start of the pop-in, a tap always flashes it and clears the
/// sparkle, and it has no double stars.
/// </summary>
public sealed class HalloweenLevelCompletedViewExtension : LevelCompletedStar, ILevelCompletedViewExtension
{
    [Authored]
    private string fadeOutAnimation = "leave";

    [Authored, Required]
    private UILabel tapToContinue = null!;

    protected override bool SparklesDuringPopIn => true;

    public override IEnumerator FadeOut() => Leave(tapToContinue, fadeOutAnimation);
}
