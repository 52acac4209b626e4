/*
 * Holds the texts the player reads when a team call fails, one table per kind of call, and picks
 * among them. Handlers derived from CloudErrorHandlerWithRetryDialog come here from
 * ShowErrorDialog, after success and a lost connection have been dealt with, and pass the chosen
 * text to L.Get. The English messages are therefore lookup keys as well, and rewording one changes
 * the key. TextFor tries the service's texts, then the codes, then the default, so a table may
 * leave either list empty. The tables are static and built once.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.TeamFundamentals;

/// <summary>What one kind of team call says when it fails: a default, and texts for the service's texts and codes.</summary>
public sealed record TeamErrorMessages(
    string Default,
    IReadOnlyList<(string ServerText, string Message)> Texts,
    IReadOnlyList<(ReturnCode Code, string Message)> Codes
)
{
    /// <summary>
    /// The messages used by more than one table are shared so that the same refusal reads the same;
    /// Creation reaches AlreadyInTeam by return code, the two join tables by service text.
    /// </summary>
    private const string AlreadyInTeam = "You're already part of a team.";
    private const string Full = "The team you tried to join is already full.";
    private const string TooLow =
        "You're not at a high enough level to join this team. Complete more levels, then try again.";
    private const string TooMany =
        "You’ve joined too many teams during the past 24 hours. Please wait a bit before trying to join another team.";
    private const string BadName =
        "The chosen team name is invalid. Emojis and other special characters are not allowed.";

    /// <summary>
    /// Only the service's text tells refusals apart here, as the list of codes is empty: an
    /// unlisted text gives the default whatever the return code.
    /// </summary>
    public static TeamErrorMessages Join { get; } =
        new(
            "Failed to join team. Please try again later.",
            [
                ("Profile is already part of a team", AlreadyInTeam),
                ("Team is full", Full),
                ("Team level requirement not met", TooLow),
                ("Profile joined too many teams", TooMany),
            ],
            []
        );

    /// <summary>
    /// Repeats the four service texts of Join and adds one for a request already made, so a text
    /// that changes in the service has to be changed in both tables.
    /// </summary>
    public static TeamErrorMessages AskToJoin { get; } =
        new(
            "Failed to join team. Please try again later.",
            [
                ("Profile is already part of a team", AlreadyInTeam),
                ("Team is full", Full),
                ("Team level requirement not met", TooLow),
                (
                    "A request to join this team was already made",
                    "You already tried to join this team. Please wait for the owner of the team to respond to your request."
                ),
                ("Profile joined too many teams", TooMany),
            ],
            []
        );

    public static TeamErrorMessages Leave { get; } = Only("Failed to leave team. Please try again later.");
    public static TeamErrorMessages RemoveMember { get; } = Only("Failed to leave team. Please try again later.");

    /// <summary>
    /// With no texts listed, errorInfo has no effect: InvalidOrMissingDataInBody gives BadName, and
    /// other codes give the default.
    /// </summary>
    public static TeamErrorMessages Update { get; } =
        new("Failed to update team. Please try again later.", [], [(ReturnCode.InvalidOrMissingDataInBody, BadName)]);

    public static TeamErrorMessages Creation { get; } =
        new(
            "Failed to create team. Please try again later.",
            [],
            [(ReturnCode.InvalidOrMissingDataInBody, BadName), (ReturnCode.NotAllowedOperation, AlreadyInTeam)]
        );

    public static TeamErrorMessages AcceptInvite { get; } = Only("Failed to accept invite. Please try again later.");
    public static TeamErrorMessages AcceptJoinRequest { get; } = Only("Failed to accept user. Please try again later.");
    public static TeamErrorMessages RejectJoinRequest { get; } = Only("Failed to reject user. Please try again later.");
    public static TeamErrorMessages RejectInvite { get; } = Only("Failed to reject invite. Please try again later.");
    public static TeamErrorMessages SendInvite { get; } = Only("Failed to invite friend. Please try again later.");

    /// <summary>
    /// The left-hand strings have to equal what the service sends, grammar included; a respelled
    /// one would no longer match, and its case would fall through to the default.
    /// </summary>
    public static TeamErrorMessages SendLife { get; } =
        new(
            "Could not send life. Please try again later.",
            [
                ("Invalid lifeRequestId", "All lives for this request has already been sent."),
                ("Life already send to this request", "You already sent a life to this request."),
            ],
            []
        );

    /// <summary>
    /// OpenLivesRequest may be declared further down because it is a const: its value is fixed at
    /// compile time and does not depend on the order in which static initializers run.
    /// </summary>
    public static TeamErrorMessages RequestLives { get; } =
        new(
            "Failed to send request for life. Please try again later.",
            [(OpenLivesRequest, "You already asked your team for lives. What they send comes to your inbox!")],
            []
        );

    /// <summary>
    /// The service's answer to a request for lives while the player's last one still waits for lives: it stays open for
    /// a day, longer than the wait between two requests.
    /// </summary>
    public const string OpenLivesRequest = "A request for lives is already open";

    public static TeamErrorMessages SendBooster { get; } =
        new(
            "Could not send booster. Please try again later.",
            [
                ("Invalid inventoryItemRequestId", "All boosters for this request has already been sent."),
                ("Item already send to this request", "You already sent a booster to this request."),
            ],
            []
        );

    public static TeamErrorMessages RequestBoosters { get; } =
        new(
            "Failed to send request for boosters. Please try again later.",
            [(OpenBoosterRequest, "You already asked your team for boosters. Claim what they sent first!")],
            []
        );

    /// <summary>The service's answer to a request for boosters while the player's last one is still to be claimed.</summary>
    public const string OpenBoosterRequest = "A request for boosters is already open";

    public static TeamErrorMessages ClaimBoosters { get; } =
        new(
            "Could not claim boosters. Please try again later.",
            [
                ("Inventory item request already claimed", "You already claimed these items."),
                ("Item already send to this request", "You already sent a booster to this request."),
            ],
            []
        );

    /// <summary>
    /// NotAllowedOperation gives AlreadyInTeam in Creation but the opposite news here, so a code
    /// has no single message that would suit all tables.
    /// </summary>
    public static TeamErrorMessages SendChatMessage { get; } =
        new(
            "Failed to send chat message. Please try again later.",
            [],
            [(ReturnCode.NotAllowedOperation, "Failed to send chat message. You're no longer part of this team.")]
        );

    /// <summary>Texts compare exactly, letter case included, as the result holds them (trimmed).</summary>
    public string TextFor(ReturnCode returnCode, string errorInfo)
    {
        // Texts go first because they are the narrower match. With Join, "Team is full" passes
        // over the first entry and returns Full, while a null errorInfo equals no entry and goes
        // on to the codes.
        foreach (var (serverText, message) in Texts)
            if (string.Equals(serverText, errorInfo, StringComparison.Ordinal))
                return message;
        // With Creation and NotAllowedOperation, the BadName entry does not match and the next one
        // returns AlreadyInTeam. The first match wins, so of a code listed twice only the earlier
        // message would be used.
        foreach (var (code, message) in Codes)
            if (code == returnCode)
                return message;
        return Default;
    }

    /// <summary>
    /// Leaves both lists empty, so TextFor on such a table always ends at Default.
    /// </summary>
    private static TeamErrorMessages Only(string text) => new(text, [], []);
}
