/*
 * Starts the sign-in flow from the console and logs its outcome. Run needs the factory that the
 * sign-in builder sets, and it works on one static fiber, so a call made while a run is still
 * going does nothing.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Runs the sign-in screens from the console, as the social button does, and logs how they ended.</summary>
public sealed class SignInConsoleCommands : BaseCommandHandler
{
    private static readonly Fiber fiber = new();

    /// <summary>
    /// The registered reset drops the factory, after which Run reports that the screens are not
    /// built until a builder sets it again.
    /// </summary>
    static SignInConsoleCommands() => StaticState.Register(typeof(SignInConsoleCommands), () => Factory = default);

    /// <summary>Set when the sign-in screens are built.</summary>
    internal static IAuthenticationControllerFactory? Factory { get; set; }

    [CommandHandler(Name = "SignIn.Run", Description = "Opens the sign-in screens for the current login state.")]
    public static void Run()
    {
        if (Factory is null)
            Log("The sign-in screens are not built.");
        else if (fiber.IsTerminated)
            fiber.Start(RunAndLog(Factory.CreateAuthenticationController()));
    }

    private static IEnumerator RunAndLog(IAuthenticationController controller)
    {
        var result = new EnumeratorResult<AuthenticationResult>();
        yield return controller.AuthenticateBasedOnLoginState(result);
        // A null result, which is what remains if the controller sets none, logs nothing.
        if (result.value is { } outcome)
            Log(
                $"{outcome.Type} {(outcome.Succeeded ? "succeeded" : "did not succeed")} {outcome.ExternalAccountType}"
            );
    }
}
