/*
 * Answers sign-in requests by script: every request is written to Asked, and its answer waits in a
 * queue until Update runs it. NextLogin chooses the login's answer, usually built by Succeeds or
 * Fails, while State answers the credential checks. The revocation callback is just kept, so a
 * test can see whether one is registered and call it outside Update.
 */
using System.Text;
using CorvaneModules.AppleSignin;

namespace Orvelind.Game.Tests;

/// <summary>A Sign in with Apple service whose answers a test queues; like the real one it calls back only in its update.</summary>
internal sealed class LocalApplePlugin : IAppleSigninPlugin
{
    private readonly Queue<Action> due = [];

    public bool IsCurrentPlatformSupported { get; set; } = true;
    public Action<string>? Revoked { get; private set; }
    public List<string> Asked { get; } = [];

    /// <summary>What the next login answers; null leaves it unanswered.</summary>
    public Func<Action<IAppleCredential>, Action<IAppleError>, Action>? NextLogin { get; set; }
    public AppleCredentialState State { get; set; } = AppleCredentialState.Authorized;

    /// <summary>
    /// Works in two stages: the outer function receives the callbacks when the login is asked for,
    /// and the action it returns calls one of them when Update reaches it.
    /// </summary>
    public static Func<Action<IAppleCredential>, Action<IAppleError>, Action> Succeeds(PersonName? name) =>
        (success, _) => () => success(new Credential("apple-7", "wren@example.org", name, "id-token-secret"));

    public static Func<Action<IAppleCredential>, Action<IAppleError>, Action> Fails(string text) =>
        (_, error) => () => error(new Error(text));

    public void LoginWithAppleId(AppleLoginOptions options, Action<IAppleCredential> success, Action<IAppleError> error)
    {
        Asked.Add($"login {options}");
        // NextLogin stays set after use, so a second login gets the same answer until a test
        // changes it.
        if (NextLogin?.Invoke(success, error) is { } answer)
            due.Enqueue(answer);
    }

    public void GetCredentialState(string userId, Action<AppleCredentialState> success, Action<IAppleError> error)
    {
        Asked.Add("state " + userId);
        // Copied now, so a State changed before the next Update does not alter an answer already
        // queued.
        var state = State;
        due.Enqueue(() => success(state));
    }

    public void SetCredentialsRevokedCallback(Action<string>? revoked) => Revoked = revoked;

    public void Update()
    {
        // Also runs what a callback queues meanwhile: a login whose success asks for the
        // credential state gets both answers in one Update.
        while (due.TryDequeue(out var callback))
            callback();
    }

    public string FormatName(PersonName name, PersonNameStyle style) =>
        style == PersonNameStyle.Short ? name.GivenName ?? "" : $"{name.GivenName} {name.FamilyName}";

    private sealed record Credential(string User, string? Email, PersonName? FullName, string Token)
        : IAppleIdCredential
    {
        public byte[]? IdentityToken => Encoding.UTF8.GetBytes(Token);
    }

    private sealed record Error(string LocalizedDescription) : IAppleError;
}
