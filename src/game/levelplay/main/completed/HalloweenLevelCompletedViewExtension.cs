using CorvaneModules.BriskUi;

namespace CorvaneModules.MainLevels;

/// <summary>
/// The seasonal won star: its sparkle is timed from the start of the pop-in, a tap always flashes it and clears the
/// sparkle, it stays unseen when cut short before its pop-in, and it has no double stars.
/// </summary>
[Authored]
public sealed class HalloweenLevelCompletedViewExtension : LevelCompletedStar, ILevelCompletedViewExtension
{
    private string fadeOutAnimation = "leave";

    private UILabel tapToContinue = null!;

    protected override bool SparklesDuringPopIn => true;

    // Its final pose is owed only once the pop-in has begun: cut short while it waits, the star stays unseen.
    protected override bool StaysHiddenWhenCutBeforePopIn => true;

    public override IEnumerator FadeOut() => Leave(tapToContinue, fadeOutAnimation);
}
