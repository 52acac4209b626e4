using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <inheritdoc cref="IClaimBoostersView"/>
public sealed class ClaimBoostersView : ExtensibleView<ClaimBoostersView.IExtension>, IClaimBoostersView
{
    /// <summary>The game's present: it opens, and says when the boosters may come out.</summary>
    public interface IExtension
    {
        void Initialize(IClaimBoostersView view);

        IEnumerator AnimateClaim(List<ItemAmount> boosters);
    }

    public event Action ClaimPressed = delegate { };

    public event Action DismissPressed = delegate { };

    public event Action OnReadyToGiveBoosters = delegate { };

    public List<ItemAmount> Boosters { get; private set; } = [];

    public void Initialize(List<ItemAmount> boosters)
    {
        Boosters = boosters;
        Extension?.Initialize(this);
    }

    public IEnumerator AnimateClaim()
    {
        if (Extension is { } extension)
            yield return extension.AnimateClaim(Boosters);
    }

    public void NotifyReadyToGiveBoosters() => OnReadyToGiveBoosters();

    /// <summary>Bound to the claim button.</summary>
    public void Claim(UIEvent? uiEvent) => ClaimPressed();

    /// <summary>Bound to the close button.</summary>
    public void Dismiss(UIEvent? uiEvent) => DismissPressed();
}
