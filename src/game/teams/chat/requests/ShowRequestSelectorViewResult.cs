using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IShowRequestSelectorViewResult"/>
public sealed record ShowRequestSelectorViewResult(ChatMessageType SelectedType) : IShowRequestSelectorViewResult;
