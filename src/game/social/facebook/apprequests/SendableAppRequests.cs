using CorvaneModules.Facebook.Sdk;
using CorvaneModules.Localization;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FacebookAppRequests;

// Every kind that the game sends: each answers the base's questions with its own type, texts, receivers and wait.

/// <summary>An invitation to friends who do not play yet; it has no cooldown.</summary>
public sealed class SendableInviteRequest(CloudUser sendingUser, List<string> receiverFacebookIds)
    : SendableAppRequestBase(sendingUser, receiverFacebookIds)
{
    public const string Type = "invite";

    public override TimeSpan GetCooldownPeriod() => TimeSpan.Zero;

    public override string GetRequestType() => Type;

    public override string GetMessage() => L.Get("Come Play This Great Game");

    public override string GetTitle() => L.Get("Invite More Friends");

    public override OGActionType GetActionType() => OGActionType.SEND;

    public override AppRequestReceiverFilterType GetFilterType() => AppRequestReceiverFilterType.AppNonUsers;
}

/// <summary>A life sent to friends; there is no wait between two.</summary>
public sealed class SendableLifeRequest(CloudUser sendingUser, List<string> receiverFacebookIds)
    : SendableAppRequestBase(sendingUser, receiverFacebookIds)
{
    public const string Type = "life";

    public override TimeSpan GetCooldownPeriod() => TimeSpan.Zero;

    public override string GetRequestType() => Type;

    public override string GetMessage() => L.Get("Here's a life! Have a great day!");

    public override string GetTitle() => L.Get("Send a Life");

    public override OGActionType GetActionType() => OGActionType.SEND;

    public override AppRequestReceiverFilterType GetFilterType() => AppRequestReceiverFilterType.None;
}

/// <summary>A request for lives; a friend is not asked again within the hour.</summary>
public sealed class SendableAskForLifeRequest(CloudUser sendingUser, List<string> receiverFacebookIds)
    : SendableAppRequestBase(sendingUser, receiverFacebookIds)
{
    public const string Type = "askforlives";

    public override TimeSpan GetCooldownPeriod() => TimeSpan.FromHours(1);

    public override string GetRequestType() => Type;

    public override string GetMessage() => L.Get("I'm out of lives, could you please send me one?");

    public override string GetTitle() => L.Get("Ask for Lives");

    public override OGActionType GetActionType() => OGActionType.ASKFOR;

    public override AppRequestReceiverFilterType GetFilterType() => AppRequestReceiverFilterType.None;
}
