using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.RuntimeTools;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.ProfileViews;

/// <summary>A title, a message and a button for a dialog.</summary>
public readonly record struct DialogStrings(string Title, string Message, string Button);

/// <summary>The dialogs of the profile screens.</summary>
public interface IErrorMessageProvider
{
    DialogStrings GetNoInternetErrorStrings();

    DialogStrings GetMissingNameErrorStrings();

    DialogStrings GetMissingAvatarErrorStrings();
}

/// <summary>Checks what the player entered, and saves it on the service.</summary>
public interface IUpdateProfileCommand
{
    IEnumerator Execute(EnumeratorResult<bool> result);
}

/// <inheritdoc/>
public sealed class UpdateProfileCommand(
    IAccount account,
    IBasicDialogViewController dialogs,
    ISpinnerViewController spinners,
    IErrorMessageProvider errors,
    string? profileName,
    Avatar? avatar
) : IUpdateProfileCommand
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        result.value = false;
        // A name of zero-width spaces or other characters that show nothing is as missing as one of spaces.
        if (string.IsNullOrEmpty(profileName?.Trim(' ')) || !StringUtils.HasVisibleCharacter(profileName))
        {
            yield return Show(errors.GetMissingNameErrorStrings());
            yield break;
        }
        if (avatar is null || string.IsNullOrEmpty(avatar.Id))
        {
            yield return Show(errors.GetMissingAvatarErrorStrings());
            yield break;
        }
        var spinner = spinners.ShowSpinnerView(L.Get("Please wait"));
        yield return new Fiber.OnExit(() => spinners.CloseSpinnerView(spinner));
        // Sent as typed: the spaces around a name are the player's.
        yield return account.SetProfileInformation(profileName, avatar, result);
    }

    private IEnumerator Show(DialogStrings strings)
    {
        var dialog = dialogs.ShowBasicDialogView(strings.Title, strings.Message, strings.Button, null);
        yield return dialogs.WaitForClosingResult(dialog, new());
    }
}

/// <summary>Makes the profile commands.</summary>
public interface ICommandFactory
{
    IUpdateProfileCommand CreateUpdateProfileCommand(string? profileName, Avatar? avatar);
}

/// <inheritdoc/>
public sealed class CommandFactory(
    IAccount account,
    IBasicDialogViewController dialogs,
    ISpinnerViewController spinners,
    IErrorMessageProvider errors
) : ICommandFactory
{
    public IUpdateProfileCommand CreateUpdateProfileCommand(string? profileName, Avatar? avatar) =>
        new UpdateProfileCommand(account, dialogs, spinners, errors, profileName, avatar);
}
