namespace Orvelind.Service;

/// <summary>The outcome of a game request. It travels in the reply's body; the HTTP status is always 200.</summary>
internal enum ReturnCode
{
    AlreadyLatestVersion = 1,
    NoError = 0,
    UnexpectedError = -1,
    InvalidDevice = -3,
    InvalidUser = -4,
    MissingDevice = -5,
    MissingUser = -6,
    InvalidBody = -7,
    NotLatestVersion = -8,
    ValidationError = -9,
    AuthenticationFailed = -10,
    InvalidNonce = -11,
    InvalidAccessToken = -13,
    NotAllowed = -18,
    Incompatible = -20,
    NotFound = -404,
}
