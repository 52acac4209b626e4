/*
 * Holds the widgets common to the team pages and switches between three states: loading, error and
 * team info. The three public Show methods go through the private Show, which leaves one pivot
 * active. UpdateLabels and UpdateBannerSprite write values without changing the state, so the
 * caller has to call ShowTeamInfo as well.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutTeamView"/>
[Authored]
public abstract class AboutTeamViewBase : UIView, IAboutTeamView
{
    public SceneObject loadingPivot = null!;

    public SceneObject errorPivot = null!;

    public SceneObject teamInfoPivot = null!;

    public UIInstantiator membersInfoBoxInstantiator = null!;

    public UILabel nameLabel = null!;

    public UILabel descriptionLabel = null!;

    public UISprite bannerSprite = null!;

    public UILabel typeValueLabel = null!;

    public UILabel requiredLevelValueLabel = null!;

    public UILabel scoreValueLabel = null!;

    public UILabel weeklyHelpsValueLabel = null!;

    /// <summary>
    /// Starts with an empty delegate, so it can be raised without a null check.
    /// </summary>
    public event Action ClosePressed = delegate { };

    public void ShowLoadingGraphics() => Show(loadingPivot);

    public void ShowErrorGettingTeam() => Show(errorPivot);

    public void ShowTeamInfo() => Show(teamInfoPivot);

    private void Show(SceneObject shown)
    {
        // All three pivots are set on each call, so the outcome does not depend on the state
        // before.
        loadingPivot.SetActive(shown == loadingPivot);
        errorPivot.SetActive(shown == errorPivot);
        teamInfoPivot.SetActive(shown == teamInfoPivot);
    }

    public void UpdateLabels(ITeam team)
    {
        // The name and description print as the team's owner wrote them.
        nameLabel.ShowLiterally(team.Name);
        descriptionLabel.ShowLiterally(team.Description);
        // With 12 members the text is "12/" followed by MAX_MEMBER_COUNT.
        membersInfoBoxInstantiator
            .InstanceOf<InfoBoxWidget>()
            .SetValue(team.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + TeamData.MAX_MEMBER_COUNT);
        // The type itself is the localization key, and a team without one is shown as open.
        typeValueLabel.text = L.Get(team.Type ?? TeamTypes.OPEN);
        requiredLevelValueLabel.text = team.RequiredLevelHumanNumber.ToString(CultureInfo.InvariantCulture);
        scoreValueLabel.text = L.FormatNumber(team.Score);
        weeklyHelpsValueLabel.text = team.WeeklyHelps.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The controller passes an empty name when the banner has no sprite.
    /// </summary>
    public void UpdateBannerSprite(UIAtlas? atlas, string sprite)
    {
        bannerSprite.Atlas = atlas;
        bannerSprite.SpriteName = sprite;
    }

    /// <summary>Bound to the close button.</summary>
    public void CloseClicked() => ClosePressed();
}
