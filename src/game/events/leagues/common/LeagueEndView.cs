using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>What the game's extension of every league's end view does: its buttons, which the view only asks for.</summary>
public interface ILeagueEndViewExtension
{
    void Initialize();

    IEnumerator ShowClaimButton(bool canClaim);

    IEnumerator ShowFailedButton();

    void DisableClaimButton();
}

/// <summary>
/// A league's final standings on its board, with the tier at the head and below them the claim button or, when the
/// standings could not be had, the failure button; the game's extension shows the buttons, and without one each
/// step ends at once.
/// </summary>
/// <typeparam name="TExtension">The league's own extension interface.</typeparam>
public abstract class LeagueEndView<TGoals, TDisplay, TExtension> : LeagueBoardView<TGoals, TDisplay>, ILeagueEndView
    where TGoals : Component
    where TDisplay : Component
    where TExtension : class, ILeagueEndViewExtension
{
    public event Action ClaimClicked = delegate { };

    public event Action FailedClicked = delegate { };

    protected TExtension? Extension => Get<TExtension>();

    public void InitializeExtension() => Extension?.Initialize();

    public void ShowTier(int tier, ILeagueTextProvider textProvider) =>
        Get<LeagueTierHeader>()?.ShowTier(tier, textProvider);

    public IEnumerator ShowClaimButton(bool canClaim)
    {
        if (Extension is { } extension)
            yield return extension.ShowClaimButton(canClaim);
    }

    public IEnumerator ShowFailedButton()
    {
        if (Extension is { } extension)
            yield return extension.ShowFailedButton();
    }

    public void DisableClaimButton() => Extension?.DisableClaimButton();

    /// <summary>Bound to the claim button.</summary>
    public void OnClaim(UIEvent e) => ClaimClicked();

    /// <summary>Bound to the failure button.</summary>
    public void FailedClick(UIEvent e) => FailedClicked();
}
