using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// The rules of creation, in the order their messages come: a name, long enough once trimmed, a banner, and the
/// coins. The name's characters are the service's to refuse.
/// </summary>
public sealed class TeamCreationValidation(
    TeamSettings teamSettings,
    IInventoryManager inventoryManager,
    ITeamEditDetails teamEditDetails,
    IDialogDisplayer dialogDisplayer
) : IValidation
{
    public bool IsValid() => !IsNameInvalid() && !IsNameTooShort() && !IsBannerInvalid() && !HasInsufficientCoins();

    /// <summary>No name, or one that shows nothing, such as zero-width spaces.</summary>
    public bool IsNameInvalid() => !StringUtils.HasVisibleCharacter(teamSettings.Name);

    public bool IsNameTooShort() => (teamSettings.Name?.Trim().Length ?? 0) < teamEditDetails.MinTeamNameLength;

    public bool IsBannerInvalid() => string.IsNullOrEmpty(teamSettings.Banner);

    /// <summary>Exactly the cost is enough.</summary>
    public bool HasInsufficientCoins() => inventoryManager.Coins < teamEditDetails.CostToCreate;

    public IEnumerator ShowInvalidReason()
    {
        if (IsNameInvalid())
            return dialogDisplayer.ShowErrorMessage(L.Get("You need to choose a name for your team."));
        if (IsNameTooShort())
            return dialogDisplayer.ShowErrorMessage(
                Format("Your team's name needs to be at least {0} characters long.", teamEditDetails.MinTeamNameLength)
            );
        if (IsBannerInvalid())
            return dialogDisplayer.ShowErrorMessage(L.Get("You need to choose a banner for your team."));
        if (HasInsufficientCoins())
            return dialogDisplayer.ShowErrorMessage(
                Format("You need {0} coins to create a team.", teamEditDetails.CostToCreate)
            );
        return Enumerable.Empty<object>().GetEnumerator();
    }

    private static string Format(string text, int number) =>
        string.Format(CultureInfo.InvariantCulture, L.Get(text), number);
}
