/*
 * Shows the online count and the new-message mark on the chat's tab, both driven by
 * ChatTabButtonController.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatTabButton"/>
[Authored]
public sealed class ChatTabButton : TabButton, IChatTabButton
{
    public UILabel onlineLabel = null!;

    public SceneObject newMessagesPivot = null!;

    /// <summary>
    /// A translation may place {0}, the online count, and {1}, the members, as it needs; 3 and 20
    /// give "Online 3/20" in the untranslated text.
    /// </summary>
    public void SetOnlineCount(int online, int memberCount) =>
        onlineLabel.text = string.Format(CultureInfo.InvariantCulture, L.Get("Online {0}/{1}"), online, memberCount);

    public void ShowNewMessageIndicator() => newMessagesPivot.SetActive(true);

    public void HideNewMessageIndicator() => newMessagesPivot.SetActive(false);
}
