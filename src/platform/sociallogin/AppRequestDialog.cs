namespace CorvaneModules.Facebook;

/// <summary>What the SDK's request dialog is opened with; absent lists and limits leave the dialog's own choice.</summary>
public sealed record AppRequestDialog(
    string Message,
    IEnumerable<string>? To,
    IEnumerable<object>? Filters,
    IEnumerable<string>? ExcludeIds,
    int? MaxRecipients,
    string Data,
    string Title
);
