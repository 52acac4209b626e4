namespace CorvaneModules.FacebookSynchronization;

/// <summary>A Facebook login or logout through the game has finished.</summary>
public interface IFacebookSynchronizerEvents
{
    event Action LoggedIn;

    event Action LoggedOut;
}

/// <summary>The side of <see cref="IFacebookSynchronizerEvents"/> that the commands raise.</summary>
public interface IFacebookSynchronizerEventInvoker
{
    void InvokeLoggedIn();

    void InvokeLoggedOut();
}

/// <inheritdoc cref="IFacebookSynchronizerEvents"/>
public sealed class FacebookSynchronizerEvents : IFacebookSynchronizerEvents, IFacebookSynchronizerEventInvoker
{
    public event Action LoggedIn = delegate { };

    public event Action LoggedOut = delegate { };

    public void InvokeLoggedIn() => LoggedIn();

    public void InvokeLoggedOut() => LoggedOut();
}
