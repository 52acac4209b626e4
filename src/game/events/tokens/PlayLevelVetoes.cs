namespace CorvaneModules.Tokens;

/// <summary>
/// The ordered list of providers that decide, when a level's play flow is made, whether its win counts for an event:
/// any one of them can say no, and the first that does ends the asking. An empty list lets every level count.
/// </summary>
public abstract class PlayLevelVetoes<TProvider>
{
    private readonly List<TProvider> providers = [];

    public void AddToRegistry(TProvider provider) => providers.Add(provider);

    protected bool AllAgree(Func<TProvider, bool> agrees) => providers.All(agrees);
}
