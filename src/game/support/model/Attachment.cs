namespace CorvaneModules.UserSupport.Model;

/// <summary>A gift that support attached to a message; its name is the item that it grants.</summary>
public sealed class Attachment
{
    public const string ADS_OFF = "AdsOff";

    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("amount")]
    public int Amount { get; set; }

    [JsonSerializable("claimed")]
    public bool Claimed { get; set; }

    /// <summary>Kinds that are granted but never shown.</summary>
    public static List<string> GetNonRenderableNames() => [ADS_OFF];

    public static ItemAmount ToItemAmount(Attachment attachment) => new(attachment.Name ?? "", attachment.Amount);
}
