/*
 * Supplies the localized title for the general request button; the base class handles presses,
 * graying and the countdown.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IGeneralRequestButton"/>
public sealed class GeneralRequestButton : RequestButtonBase, IGeneralRequestButton
{
    public override string GetDefaultButtonText() => L.Get("Request");
}
