namespace CorvaneModules.Facebook;

/// <summary>The session events a reply can call for.</summary>
public enum FacebookErrorHandlerEventType
{
    LOGOUT = 0,
    UPDATE_CACHED_PERMISSIONS = 1,
}

/// <summary>Gathers the events one check finds and raises at most one of them.</summary>
public interface IErrorHandlerEvents
{
    void AddErrorHandlerEvent(FacebookErrorHandlerEventType eventType);

    void ResolveErrorHandlerEvents();
}

/// <inheritdoc cref="IErrorHandlerEvents"/>
public sealed class ErrorHandlerEvents(IFacebookEventBroadcaster broadcaster) : IErrorHandlerEvents
{
    private readonly List<FacebookErrorHandlerEventType> found = [];

    public void AddErrorHandlerEvent(FacebookErrorHandlerEventType eventType) => found.Add(eventType);

    /// <summary>A logout makes a permissions refresh pointless, so it wins.</summary>
    public void ResolveErrorHandlerEvents()
    {
        if (found.Contains(FacebookErrorHandlerEventType.LOGOUT))
            broadcaster.InvokeLogout();
        else if (found.Contains(FacebookErrorHandlerEventType.UPDATE_CACHED_PERMISSIONS))
            broadcaster.InvokeUpdateCachedPermissions();
        found.Clear();
    }
}
