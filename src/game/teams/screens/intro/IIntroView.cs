namespace CorvaneModules.TeamsForRureze;

/// <summary>The one-time view that presents teams to a player who has just reached them.</summary>
public interface IIntroView
{
    event Action ContinuePressed;
    event Action ClosePressed;
}
