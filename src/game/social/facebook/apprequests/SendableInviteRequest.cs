/*
 * Defines the invitation kind, whose type, texts, filter and zero cooldown the base class builds
 * on, and a factory that makes a requested kind from the cached user and the receivers' ids.
 */
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.Localization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.FacebookAppRequests;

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

/// <inheritdoc cref="ISendableAppRequestFactory"/>
public sealed class SendableAppRequestFactory(IUserCache userCache) : ISendableAppRequestFactory
{
    /// <summary>
    /// The constructor is found at run time by its arguments, so a kind without a public
    /// constructor taking a CloudUser and a list of strings compiles but throws here.
    /// </summary>
    public T Create<T>(List<string> receivers)
        where T : ISendableAppRequest =>
        (T)Activator.CreateInstance(typeof(T), userCache.GetUser() ?? new CloudUser(), receivers)!;
}
