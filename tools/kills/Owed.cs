using CorvaneModules.CorvanePrefs;
using CorvaneModules.Gacha;
using CorvaneModules.JSON;

namespace Orvelind.Tools.Kills;

/// <summary>
/// What the device keeps beside the player's settings as still to hand out, read from the live preferences as they
/// would be written now: the gacha's debts.
/// </summary>
public static class Owed
{
    /// <summary>The ids of what the gacha owes: pulls paid and not drawn, and drawn contents or claims not handed out.</summary>
    public static IReadOnlySet<string> GachaDebts()
    {
        try
        {
            var owed = LocalStorageJSONObject
                .Signed<GachaOwedData>(GachaSystemBuilder.Domain, GachaOwedDeliveries.StorageKey)
                .Load();
            return (owed.Deliveries ?? [])
                .Where(delivery => delivery is not null)
                .Select(delivery => "gacha delivery " + delivery.Id)
                .Concat((owed.Pulls ?? []).Where(pull => pull is not null).Select(pull => "gacha pull " + pull.Id))
                .ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception unread)
            when (unread
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
            )
        {
            return new HashSet<string>();
        }
    }
}
