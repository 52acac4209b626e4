using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>The team chat, which the avatar frames listen to; it stays silent until the teams exist.</summary>
    private static PendingChat LoadTeamChat() => new();
}
