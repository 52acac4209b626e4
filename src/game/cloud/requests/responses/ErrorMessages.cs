/*
 * Builds the log text for a failed reply from its return code and the text that came with it.
 * GetErrorMessage takes a fixed heading from Describe and puts the text below it, after
 * Credentials.Hide has blanked the secrets. One code is answered before that step, with a sentence
 * that leaves the text out. No state is kept, so the same input gives the same message.
 */
namespace CorvaneModules.CorvaneCloud;

/// <summary>Words a failed reply for the log.</summary>
public interface IErrorMessages
{
    string GetErrorMessage(ReturnCode returnCode, string resultText);
}

/// <inheritdoc cref="IErrorMessages"/>
public sealed class ErrorMessages : IErrorMessages
{
    /// <summary>
    /// AuthenticatedDataNotAllowed drops resultText altogether. Every other code passes it through
    /// Credentials.Hide, so a new branch that prints resultText must do the same, since a reply may
    /// hold secrets. NotLatestVersion, for instance, gives its heading, a line break and the hidden
    /// text.
    /// </summary>
    public string GetErrorMessage(ReturnCode returnCode, string resultText) =>
        returnCode == ReturnCode.AuthenticatedDataNotAllowed
            ? "Tried to access data not available for the authenticated user/device - client logic error!"
            : $"{Describe(returnCode)}\n{Credentials.Hide(resultText)}";

    /// <summary>
    /// Codes without an arm fall to the last one, which prints the enumeration's name if there is
    /// one and otherwise the number: NotFound shows as "(NotFound)", while -16 shows as "(-16)".
    /// </summary>
    private static string Describe(ReturnCode code) =>
        code switch
        {
            ReturnCode.UnexpectedError => "Unexpected error received from server:",
            ReturnCode.UnexpectedMongoDbError => "Unexpected mongodb related error received from server:",
            ReturnCode.InvalidDeviceInContext => "An invalid device was specified in context - client logic error!",
            ReturnCode.InvalidUserInContext => "An invalid user was specified in context - client logic error!",
            ReturnCode.MissingDeviceInContext => "Device was missing from the context - client logic error!",
            ReturnCode.MissingUserInContext => "User was missing from the context - client logic error!",
            ReturnCode.InvalidOrMissingDataInBody =>
                "Something was missing from the request body - client logic error!",
            ReturnCode.NotLatestVersion => "Not latest version error received from server:",
            ReturnCode.ValidationError => "Validation error received from server:",
            ReturnCode.InvalidFacebookAccessToken => "Facebook access token was invalid:",
            ReturnCode.ExternalConnectionError => "The server was unable to reach an external source from the server:",
            ReturnCode.TimedOut => "Task timed out on server:",
            ReturnCode.NotAllowedOperation => "The current state of the object does not allow this operation:",
            ReturnCode.DevelopmentNotImplemented => "Something was not implemented on the server - client logic error!",
            ReturnCode.ClientConnectionError => "Client side connection error. No response received.",
            _ => $"An unknown error return code ({code}) was received - client/server logic error!",
        };
}
