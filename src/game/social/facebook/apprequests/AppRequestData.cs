namespace CorvaneModules.FacebookAppRequests;

/// <summary>The data text attached to every request the game sends: who sent it, and what it is.</summary>
public sealed class AppRequestData
{
    [JsonSerializable("c")]
    public string? SenderCloudId { get; set; }

    [JsonSerializable("t")]
    public string? Type { get; set; }

    [JsonSerializable("s")]
    public string? FromName { get; set; }

    public bool IsValid() => !string.IsNullOrEmpty(SenderCloudId) && !string.IsNullOrEmpty(Type);

    public override string ToString() =>
        $"AppRequestData of type '{Type}' sent from '{FromName}' (ID: '{SenderCloudId}').";
}
