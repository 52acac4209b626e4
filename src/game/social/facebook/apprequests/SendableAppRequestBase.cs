using CorvaneModules.Facebook.Sdk;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>A kind of request the game can send, ready for one send.</summary>
public interface ISendableAppRequest
{
    string RequestType { get; }

    /// <summary>Built anew on every read.</summary>
    AppRequestPayload Payload { get; }

    TimeSpan GetCooldownPeriod();
}

/// <summary>The common part of every kind: the data text naming the sender, and the dialog's filter.</summary>
/// <remarks>Every kind offers a constructor taking the sending cloud user and the receivers' ids.</remarks>
public abstract class SendableAppRequestBase(CloudUser sendingUser, List<string> receiverFacebookIds)
    : ISendableAppRequest
{
    public const int FirstNameLength = 20;

    public string RequestType => GetRequestType();

    public AppRequestPayload Payload =>
        new()
        {
            Message = GetMessage(),
            ActionType = GetActionType(),
            Receivers = receiverFacebookIds,
            Data = JsonSerializer.Encode(
                new AppRequestData
                {
                    SenderCloudId = sendingUser.CloudId,
                    Type = GetRequestType(),
                    FromName = sendingUser.GetFirstName(FirstNameLength),
                }
            ),
            Title = GetTitle(),
            Filters = GetFilterType() switch
            {
                AppRequestReceiverFilterType.AppUsers => ["app_users"],
                AppRequestReceiverFilterType.AppNonUsers => ["app_non_users"],
                _ => null,
            },
        };

    public abstract TimeSpan GetCooldownPeriod();

    public abstract string GetRequestType();

    public abstract string GetMessage();

    public abstract string GetTitle();

    public abstract OGActionType GetActionType();

    public abstract AppRequestReceiverFilterType GetFilterType();
}
