using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutTeamView"/>
public abstract class AboutTeamViewBase : UIView, IAboutTeamView
{
    [Authored, Required]
    public SceneObject loadingPivot = null!;

    [Authored, Required]
    public SceneObject errorPivot = null!;

    [Authored, Required]
    public SceneObject teamInfoPivot = null!;

    [Authored, Required]
    public UIInstantiator membersInfoBoxInstantiator = null!;

    [Authored, Required]
    public UILabel nameLabel = null!;

    [Authored, Required]
    public UILabel descriptionLabel = null!;

    [Authored, Required]
    public UISprite bannerSprite = null!;

    [Authored, Required]
    public UILabel typeValueLabel = null!;

    [Authored, Required]
    public UILabel requiredLevelValueLabel = null!;

    [Authored, Required]
    public UILabel scoreValueLabel = null!;

    [Authored, Required]
    public UILabel weeklyHelpsValueLabel = null!;

    public event Action ClosePressed = delegate { };

    public void ShowLoadingGraphics() => Show(loadingPivot);

    public void ShowErrorGettingTeam() => Show(errorPivot);

    public void ShowTeamInfo() => Show(teamInfoPivot);

    private void Show(SceneObject shown)
    {
        loadingPivot.SetActive(shown == loadingPivot);
        errorPivot.SetActive(shown == errorPivot);
        teamInfoPivot.SetActive(shown == teamInfoPivot);
    }

    public void UpdateLabels(ITeam team)
    {
        // The name and description print as the team's owner wrote them.
        nameLabel.ShowLiterally(team.Name);
        descriptionLabel.ShowLiterally(team.Description);
        membersInfoBoxInstantiator
            .InstanceOf<InfoBoxWidget>()
            .SetValue(team.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + TeamData.MAX_MEMBER_COUNT);
        typeValueLabel.text = L.Get(team.Type ?? TeamTypes.OPEN);
        requiredLevelValueLabel.text = team.RequiredLevelHumanNumber.ToString(CultureInfo.InvariantCulture);
        scoreValueLabel.text = L.FormatNumber(team.Score);
        weeklyHelpsValueLabel.text = team.WeeklyHelps.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateBannerSprite(UIAtlas? atlas, string sprite)
    {
        bannerSprite.Atlas = atlas;
        bannerSprite.SpriteName = sprite;
    }

    /// <summary>Bound to the close button.</summary>
    public void CloseClicked() => ClosePressed();
}
