using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>What the game shows on a league's running board besides the standings: the player's tier, and the close
/// buttons, hidden while the standings load and move.</summary>
/// <typeparam name="TTexts">The league's texts.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata, which the board does not need yet.</typeparam>
public interface ILeagueMapViewExtension<in TTexts, in TMeta>
    where TTexts : ILeagueTextProvider
    where TMeta : LeagueMetaData
{
    void Initialize(int tier, TTexts textProvider, TMeta? metaData);

    void SetCloseButtonVisible(bool visible);
}

/// <summary>Dresses a league's running board: the tier on its pedestal, and the frame's cross with the board's own close
/// button shown or hidden together. A league derives it only to name its own.</summary>
[Authored]
public abstract class LeagueMapViewExtensionBase<TTexts, TMeta>
    : LeagueTierHeaderBase,
        ILeagueMapViewExtension<TTexts, TMeta>
    where TTexts : ILeagueTextProvider
    where TMeta : LeagueMetaData
{
    /// <summary>The frame that the template places, whose close button this shows and hides.</summary>
    private DialogFrame dialogFrameInstantiator = null!;

    /// <summary>The board's button below the standings, which closes it as the cross does.</summary>
    private SceneObject? closeButton = null;

    public void Initialize(int tier, TTexts textProvider, TMeta? metaData) => ShowTier(tier, textProvider);

    public void SetCloseButtonVisible(bool visible)
    {
        dialogFrameInstantiator.HasCloseButton = visible;
        closeButton?.SetActive(visible);
    }
}
