using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The present of a claimed booster request: Claim opens it, and the boosters are given when it opens.</summary>
public interface IClaimBoostersView : IUIView
{
    event Action ClaimPressed;

    event Action DismissPressed;

    event Action OnReadyToGiveBoosters;

    List<ItemAmount> Boosters { get; }

    void Initialize(List<ItemAmount> boosters);

    IEnumerator AnimateClaim();

    /// <summary>Called by the game's skin when the present is open enough for the boosters to come out.</summary>
    void NotifyReadyToGiveBoosters();
}
