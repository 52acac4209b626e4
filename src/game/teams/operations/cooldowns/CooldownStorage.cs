using System.Globalization;
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.TeamFundamentals;

/// <summary>A cooldown's end as the decimal text of its ticks in a signed preference; anything else reads as none.</summary>
public sealed class CooldownStorage(ILocalStorageString storedCooldown, ITime time) : ICooldownStorage
{
    public DateTime LoadCooldownEndTime() =>
        long.TryParse(storedCooldown.Load(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0
        && ticks <= DateTime.MaxValue.Ticks
            ? time.GetTimeByTicks(ticks)
            : default;

    public void SaveCooldownEndTime(DateTime endTime) =>
        storedCooldown.Save(endTime.Ticks.ToString(CultureInfo.InvariantCulture));
}
