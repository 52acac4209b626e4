/*
 * Supplies dialogs that differ only in their message: Strings adds the shared title and button,
 * and passes all three texts through L.Get on each call.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.ProfileViews;

/// <summary>The game's wording of the profile screens' dialogs.</summary>
public sealed class ProfileViewErrorMessagesProvider : IErrorMessageProvider
{
    public DialogStrings GetNoInternetErrorStrings() =>
        Strings("You need to be connected to the internet to edit your profile.");

    public DialogStrings GetMissingNameErrorStrings() => Strings("You need to choose a profile name.");

    public DialogStrings GetMissingAvatarErrorStrings() => Strings("You need to choose an avatar.");

    private static DialogStrings Strings(string message) => new(L.Get("Error"), L.Get(message), L.Get("OK"));
}
