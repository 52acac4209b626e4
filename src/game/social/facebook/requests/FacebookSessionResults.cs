namespace CorvaneModules.Facebook;

/// <summary>How the login dialog ended; callers must still check <see cref="IsLoggedIn"/>.</summary>
public interface IFacebookLoginResult : IFacebookResult
{
    bool IsLoggedIn { get; }

    bool LoginCancelled { get; }
}

/// <inheritdoc cref="IFacebookLoginResult"/>
public sealed class FacebookLoginResult : FacebookResultBase, IFacebookLoginResult
{
    public bool IsLoggedIn { get; set; }

    public bool LoginCancelled { get; set; }

    public override bool DidCompleteWithoutError() => base.DidCompleteWithoutError() && !LoginCancelled;
}

/// <summary>How a logout ended.</summary>
public sealed class FacebookLogoutResult : FacebookResultBase;

/// <summary>The logged-in player's Facebook id, as the SDK looked it up.</summary>
public sealed class FacebookGetUserIdResult : FacebookResultBase
{
    public string? Id { get; set; }
}

/// <summary>What the standalone login leaves behind.</summary>
public sealed class InitializeAndLoginResult
{
    public string? Error { get; set; }

    public bool IsLoggedIn { get; set; }

    public string? UserId { get; set; }
}
