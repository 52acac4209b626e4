using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamsForRureze;

/// <summary>What the creation tab and the edit view show alike of the settings being made.</summary>
public interface ITeamSettingsFormView
{
    void SetTeamType(bool isTeamClosed);

    /// <param name="requiredLevel">As players count it.</param>
    void SetRequiredLevel(int requiredLevel);

    void SetBanner(IBanner banner);
}
