namespace CorvaneModules.Facebook;

/// <summary>Session events that Graph replies reveal: the session has ended, or the granted permissions changed.</summary>
public interface IFacebookEvents
{
    event Action OnLogout;

    event Action OnUpdateCachedPermissions;
}

/// <summary>The side of the session events that only the Graph error handlers see.</summary>
public interface IFacebookEventBroadcaster
{
    void InvokeLogout();

    void InvokeUpdateCachedPermissions();
}

/// <inheritdoc cref="IFacebookEvents"/>
public sealed class FacebookEventBroadcaster : IFacebookEvents, IFacebookEventBroadcaster
{
    public event Action OnLogout = delegate { };

    public event Action OnUpdateCachedPermissions = delegate { };

    public void InvokeLogout() => OnLogout();

    public void InvokeUpdateCachedPermissions() => OnUpdateCachedPermissions();
}
