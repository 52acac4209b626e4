using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Counts the double stars' time down as hours, minutes and seconds; in the last level, says it is the last chance.</summary>
[Authored]
public sealed class DoubleStarsTimer : BaseStarsDisplay
{
    private UILabel timeCounterLabel = null!;

    public override void Refresh()
    {
        if (Activation is not { } activation)
            return;
        var active = activation.IsActive();
        timeCounterLabel.SceneObject.SetActive(active);
        timeCounterLabel.text =
            !active ? L.Get("Ended")
            : activation.HasDoubleStarsRewardsTimeLeft()
                ? Format(activation.GetTimeLeftForDoubleStarsRewardsInSeconds())
            : L.Get("Last Chance!");
    }

    /// <summary>Whole hours, which may pass 23, then minutes and seconds.</summary>
    public static string Format(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            seconds / 3600,
            seconds / 60 % 60,
            seconds % 60
        );
}
