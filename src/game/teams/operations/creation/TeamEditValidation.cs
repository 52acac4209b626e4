using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>An edit's one rule on the device: the team keeps a banner.</summary>
public sealed class TeamEditValidation(TeamSettings teamSettings, IDialogDisplayer dialogDisplayer) : IValidation
{
    public bool IsValid() => !IsBannerInvalid();

    public bool IsBannerInvalid() => string.IsNullOrEmpty(teamSettings.Banner);

    public IEnumerator ShowInvalidReason()
    {
        if (IsBannerInvalid())
            yield return dialogDisplayer.ShowErrorMessage(L.Get("You need to choose a banner for your team."));
    }
}
