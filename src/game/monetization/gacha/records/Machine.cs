using ConfigSchema;

namespace CorvaneModules.Gacha;

/// <summary>One machine; the first machine of a currency answers for that currency everywhere.</summary>
public sealed class Machine
{
    [JsonSerializable("currency"), ConfigSchema.Required, Title("Currency")]
    public CurrencyEnum Currency { get; set; }

    /// <summary>The price of one pull; the duplicates machine's price also caps the duplicate tokens that duplicates add.</summary>
    [JsonSerializable("amount"), ConfigSchema.Required, Title("Amount")]
    public int Amount { get; set; }

    [JsonSerializable("contentType"), ConfigSchema.Required, Title("Content type")]
    public MachineContentType ContentType { get; set; }

    [JsonSerializable("cooldown"), Title("Cooldown (Ex. 4h, leave empty for no cooldown)")]
    public string Cooldown { get; set; } = "";

    [JsonSerializable("iapId"), Title("IAP Id (leave empty if Content Type is not IAP)")]
    public string IAPId { get; set; } = "";

    [JsonSerializable("contents"), ConfigSchema.Required]
    [Title("Contents (must be packs that have been defined in the PACKS section)")]
    public List<string> Contents { get; set; } = [];
}

public sealed class MachineList
{
    [JsonSerializable("machines"), ConfigSchema.Required, Title("Define all Gacha Machines here")]
    public List<Machine> Machines { get; set; } = [];

    /// <summary>The machine that answers for the currency: the first of the list that takes it.</summary>
    public Machine? For(CurrencyEnum currency) => Machines.FirstOrDefault(machine => machine.Currency == currency);
}
