using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>One gift on a request: who gave it and when.</summary>
public sealed class ContributorData
{
    public string SenderId { get; set; } = "";
    public string SendDate { get; set; } = "";

    public static ContributorData From(ReceivedItemsDTO record) =>
        new() { SenderId = record.Sender ?? "", SendDate = record.SendDate ?? "" };
}
