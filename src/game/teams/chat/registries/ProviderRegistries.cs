/*
 * Builds the exception for an unsupported message type; it is returned, not thrown, so that
 * callers can throw it after a failed lookup.
 */
using System.Globalization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>What the chat's provider registries share.</summary>
internal static class ProviderRegistries
{
    public static InvalidOperationException NoProvider(ChatMessageType messageType) =>
        new(string.Format(CultureInfo.InvariantCulture, "No provider supports messages of type '{0}'.", messageType));
}
