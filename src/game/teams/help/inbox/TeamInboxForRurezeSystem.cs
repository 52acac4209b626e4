using CorvaneModules.Foundation;

namespace CorvaneModules.TeamInboxForRureze;

/// <param name="inbox">The team inbox, which its pollers keep counting.</param>
/// <param name="viewInboxState">Whether its tab shows now.</param>
public sealed record TeamInboxForRurezeSystem(IInbox inbox, IViewInboxState viewInboxState) : ISystem;
