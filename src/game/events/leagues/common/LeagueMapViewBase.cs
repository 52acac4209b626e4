namespace CorvaneModules.Tournaments;

/// <summary>A league's board as its running screen shows it: the close buttons hide while the standings move.</summary>
public interface ILeagueMapView
{
    void SetCloseButtonVisible(bool visible);
}

/// <summary>A league's running board, which hands the tier and its close buttons to the game's extension; without
/// one the standings still run, with no tier shown and the close buttons as the template has them.</summary>
/// <typeparam name="TGoals">The league's group goal display.</typeparam>
/// <typeparam name="TDisplay">The league's standings display.</typeparam>
/// <typeparam name="TExtension">The view's extension.</typeparam>
/// <typeparam name="TTexts">The league's texts.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueMapViewBase<TGoals, TDisplay, TExtension, TTexts, TMeta>
    : LeagueBoardView<TGoals, TDisplay>,
        ILeagueMapView
    where TGoals : Component
    where TDisplay : Component
    where TExtension : class, ILeagueMapViewExtension<TTexts, TMeta>
    where TTexts : ILeagueTextProvider
    where TMeta : LeagueMetaData
{
    private TExtension? Extension => Get<TExtension>();

    public void Initialize(int tier, TTexts textProvider, TMeta? metaData) =>
        Extension?.Initialize(tier, textProvider, metaData);

    public void SetCloseButtonVisible(bool visible) => Extension?.SetCloseButtonVisible(visible);
}
