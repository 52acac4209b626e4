namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    SocialChallengeGetRequest CreateSocialChallengeGetRequest(
        SocialChallengeVersionParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    SocialChallengeStatusRequest CreateSocialChallengeStatusRequest(
        SocialChallengeStatusParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    SocialChallengeReseatRequest CreateSocialChallengeReseatRequest(
        SocialChallengeVersionParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    SocialChallengeSubmitLevelRequest CreateSocialChallengeSubmitLevelRequest(
        SocialChallengeSubmitLevelParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    SocialChallengeSubmitChestRequest CreateSocialChallengeSubmitChestRequest(
        SocialChallengeSubmitChestParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads the social challenge players.</summary>
public sealed class SocialChallengeGetRequest(EndpointCall call)
    : EndpointRequest<SocialChallengeGetResult>(call, "/game/v1/social-challenge/get", AuthenticationMode.User);

/// <summary>Reads the player's challenge entry.</summary>
public sealed class SocialChallengeStatusRequest(EndpointCall call)
    : EndpointRequest<SocialChallengeStatusResult>(call, "/game/v1/social-challenge/status", AuthenticationMode.User);

/// <summary>Moves the player to a new challenge seat.</summary>
public sealed class SocialChallengeReseatRequest(EndpointCall call)
    : EndpointRequest<SocialChallengeReseatResult>(call, "/game/v1/social-challenge/reseat", AuthenticationMode.User);

/// <summary>Submits the highest completed level.</summary>
public sealed class SocialChallengeSubmitLevelRequest(EndpointCall call)
    : EndpointRequest<SocialChallengeSubmitResult>(
        call,
        "/game/v1/social-challenge/submitLevel",
        AuthenticationMode.User
    );

/// <summary>Submits the opened chest rank.</summary>
public sealed class SocialChallengeSubmitChestRequest(EndpointCall call)
    : EndpointRequest<SocialChallengeSubmitResult>(
        call,
        "/game/v1/social-challenge/submitChest",
        AuthenticationMode.User
    );
