using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.UserAccounts;

/// <summary>
/// Registers the device or the user again when the service answers that it does not know it, as after the service's
/// data was reset or when the profile moved to another machine. Only what the service keeps is made anew: the player's
/// progress stays on the device and goes up with the next upload. Once a session, so that a service that goes on
/// refusing is not asked in a loop; a registration that did not get through is sent again at the next start.
/// </summary>
public abstract class Reregistration(ReturnCode refusal, string logCategory, string what)
{
    private Stage stage;

    public void Watch(ICloudResponseEvents responses) => responses.RegistrationUnknown += OnRefused;

    /// <summary>Forgets what was last registered and registers afresh; the result is whether the service took it.</summary>
    protected abstract IEnumerator RegisterAgain(EnumeratorResult<bool> registered);

    /// <summary>Runs once the service knows the device or user again.</summary>
    protected virtual IEnumerator CatchUp()
    {
        yield break;
    }

    private void OnRefused(ReturnCode code, string endpoint)
    {
        if (code != refusal)
            return;
        switch (stage)
        {
            case Stage.Known:
                Log.Warning(
                    logCategory,
                    () => $"The service no longer knows this {what} ({endpoint}); registering it again"
                );
                stage = Stage.Registering;
                new Fiber().Start(Run());
                break;
            case Stage.Registered:
                Log.Error(
                    logCategory,
                    () => $"The service still does not know this {what} after it registered again ({endpoint})"
                );
                stage = Stage.GaveUp;
                break;
        }
    }

    private IEnumerator Run()
    {
        var registered = new EnumeratorResult<bool>();
        yield return RegisterAgain(registered);
        if (!registered.value)
        {
            Log.Warning(logCategory, () => $"Registering the {what} again failed; the next start tries again");
            stage = Stage.GaveUp;
            yield break;
        }
        stage = Stage.Registered;
        Log.Info(logCategory, () => $"The {what} is registered again");
        yield return CatchUp();
    }

    private enum Stage
    {
        Known,
        Registering,
        Registered,
        GaveUp,
    }
}
