namespace CorvaneModules.AttemptsTournament;

/// <summary>Says that the variant's levels give no stars, where they do not.</summary>
[Authored]
public sealed class AttemptsTournamentInfoViewExtension : Component, AttemptsTournamentInfoView.IExtension
{
    private SceneObject noStarsPivot = null!;

    public void Initialize(bool canEarnStars) => noStarsPivot.SetActive(!canEarnStars);
}
