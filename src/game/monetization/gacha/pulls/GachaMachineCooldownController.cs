using System.Globalization;

namespace CorvaneModules.Gacha;

public interface IGachaMachineCooldownController
{
    void OnGachaPulled(CurrencyEnum currency);
    bool CanPullGachaFromMachine(CurrencyEnum currency);

    /// <summary>The stored end, or the current time when none is stored.</summary>
    DateTime GetCooldownEndTime(CurrencyEnum currency);
}

public sealed class GachaMachineCooldownController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression
) : IGachaMachineCooldownController
{
    /// <summary>The first machine of the currency with a cooldown text decides; machines with an empty one are passed over.</summary>
    public void OnGachaPulled(CurrencyEnum currency)
    {
        var machine = featureDataProvider.MetaData?.MachineList.Machines.FirstOrDefault(machine =>
            machine.Currency == currency && !string.IsNullOrEmpty(machine.Cooldown)
        );
        if (machine is null)
            return;
        progression.SetMachineCooldownEndTime(
            currency,
            featureDataProvider.ServerDateTime().AddSeconds(DurationSeconds(machine.Cooldown))
        );
    }

    public bool CanPullGachaFromMachine(CurrencyEnum currency) =>
        featureDataProvider.ServerDateTime() >= progression.GetMachineCooldownEndTime(currency);

    public DateTime GetCooldownEndTime(CurrencyEnum currency) => progression.GetMachineCooldownEndTime(currency);

    /// <summary>"4h" is 14,400 s, "1d12h" 129,600, "1.5h" 5,400; every letter closes a number, and a text without one is 0.</summary>
    public static double DurationSeconds(string text)
    {
        var lower = text.ToLowerInvariant();
        double total = 0;
        var start = 0;
        for (var index = 0; index < lower.Length; index++)
        {
            if (!char.IsLetter(lower[index]))
                continue;
            var token = lower[start..(index + 1)];
            start = index + 1;
            var unit =
                token.Contains('d') ? 86400
                : token.Contains('h') ? 3600
                : token.Contains('m') ? 60
                : token.Contains('s') ? 1
                : 0;
            if (double.TryParse(token[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                total += number * unit;
        }
        return total;
    }
}
