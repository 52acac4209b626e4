using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Shows the booster help's overlay with its hole over the row's Help, until Continue or the help closes it.</summary>
public sealed class BoosterHelpTutorialViewController(ViewProvider viewProvider, IOtherRequestChatListEntry row)
    : HelpButtonTutorialViewController(viewProvider.ShowBoosterHelpTutorialView, row);
