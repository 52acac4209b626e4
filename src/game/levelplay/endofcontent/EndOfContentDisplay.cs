namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>The panel that tells a player who has seen every day so far that more are on their way.</summary>
public sealed class EndOfContentDisplay : Component;

/// <summary>Shows and runs one end-of-content panel.</summary>
public interface IEndOfContentDisplayController
{
    void Initialize(EndOfContentDisplay endOfContentDisplay);
}

/// <summary>Makes a controller for each panel shown.</summary>
public interface IEndOfContentDisplayControllerFactory
{
    IEndOfContentDisplayController Build();
}

/// <summary>Shows the panel as its template has it.</summary>
/// <remarks>The update timer and the social and notification buttons join it with the live version and social modules.</remarks>
public sealed class EndOfContentDisplayController : IEndOfContentDisplayController
{
    public void Initialize(EndOfContentDisplay endOfContentDisplay) => endOfContentDisplay.SceneObject.SetActive(true);
}

/// <inheritdoc/>
public sealed class EndOfContentDisplayControllerFactory : IEndOfContentDisplayControllerFactory
{
    public IEndOfContentDisplayController Build() => new EndOfContentDisplayController();
}
