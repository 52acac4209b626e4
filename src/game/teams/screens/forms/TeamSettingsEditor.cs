using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// What the creation tab and the edit view do alike to the settings being made: open or closed, the required level on
/// its steps, and the banner from the picker, where closing without a choice changes nothing.
/// </summary>
public sealed class TeamSettingsEditor(
    ITeamSettingsFormView view,
    ITeamBanners teamBanners,
    ILevelSelector levelSelector,
    IHumanNumberConverter humanNumberConverter
)
{
    private readonly Fiber bannerSelectFiber = new();

    public TeamSettings Settings { get; set; } = new();

    public bool IsTeamClosed => Settings.IsTeamClosed;

    public void ShowAll()
    {
        view.SetTeamType(IsTeamClosed);
        view.SetRequiredLevel(humanNumberConverter.GetHumanNumber(Settings.RequiredLevel));
        view.SetBanner(string.IsNullOrEmpty(Settings.Banner) ? Banner.Null : teamBanners.GetBanner(Settings.Banner));
    }

    public void ToggleTeamType()
    {
        Settings.Type = IsTeamClosed ? TeamTypes.OPEN : TeamTypes.CLOSED;
        view.SetTeamType(IsTeamClosed);
    }

    public void IncreaseRequiredLevel() => ShowLevel(levelSelector.GetNextStep(Settings.RequiredLevel));

    public void DecreaseRequiredLevel() => ShowLevel(levelSelector.GetPreviousStep(Settings.RequiredLevel));

    /// <summary>Opens the picker, again if it is open; a banner chosen is shown, stored and told.</summary>
    public void ChangeBanner(string currentBannerId, Action? chosen = null) =>
        bannerSelectFiber.Start(SelectBanner(Settings.Banner, currentBannerId, chosen));

    private IEnumerator SelectBanner(string? defaultBannerId, string currentBannerId, Action? chosen)
    {
        var result = new EnumeratorResult<IBanner>();
        yield return teamBanners.ShowBannerSelectView(defaultBannerId, currentBannerId, result);
        if (result.value is not { } banner || banner.Id.Length == 0)
            yield break;
        Settings.Banner = banner.Id;
        view.SetBanner(banner);
        chosen?.Invoke();
    }

    private void ShowLevel(int level)
    {
        Settings.RequiredLevel = level;
        view.SetRequiredLevel(humanNumberConverter.GetHumanNumber(level));
    }
}
