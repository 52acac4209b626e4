using CorvaneModules.Facebook.Sdk;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>Everything the request dialog is given.</summary>
public sealed class AppRequestPayload
{
    public string? Message { get; set; }

    public OGActionType ActionType { get; set; }

    public string? ObjectId { get; set; }

    public List<string>? Receivers { get; set; }

    public string? Data { get; set; }

    public string? Title { get; set; }

    public List<string>? Filters { get; set; }

    public List<string>? ExcludeIds { get; set; }

    public int? MaxRecipients { get; set; }
}

/// <summary>Which friends the dialog offers when no receivers are named.</summary>
public enum AppRequestReceiverFilterType
{
    AppUsers = 0,
    AppNonUsers = 1,
    None = 2,
}
