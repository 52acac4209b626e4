using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The view that a won level help opens for the requester: who beat the level, and the stars it brought.</summary>
public interface IClaimLevelHelpsView : IUIView
{
    event Action ClaimPressed;

    Vector3 AnimationStartPosition { get; }

    IEnumerator FadeIn(float delay);

    IEnumerator FadeOut();

    IEnumerator OnClaimStarted();

    IFlyingItemsAnimator? GetClaimStarAnimator();

    void SetHelpingPlayerNameLabel(string text);
}
