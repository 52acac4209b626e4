using CorvaneModules.Foundation;

namespace CorvaneModules.Requests;

/// <summary>The limits of the HTTP runner.</summary>
public sealed record CorvaneRequestConfiguration
{
    /// <summary>Seconds until a request that nobody waits for is given up.</summary>
    public float RequestTimeout { get; init; } = 30;

    public float InteractiveRequestTimeout { get; init; } = 10;

    /// <summary>How many requests of default priority may run at once.</summary>
    public int MaxRequests { get; init; } = 2;

    /// <summary>While this holds no request starts, calls back or is released.</summary>
    public Func<bool>? PauseRequests { get; init; }
}

/// <summary>What the HTTP runner offers to other modules.</summary>
public sealed record CorvaneRequestSystem(ICorvaneRequest CorvaneRequest, IRequestEvents RequestEvents) : ISystem;

/// <summary>Builds the one HTTP runner.</summary>
public sealed class CorvaneRequestSystemBuilder(CorvaneRequestConfiguration configuration)
    : SystemBuilder<CorvaneRequestSystem>
{
    public override CorvaneRequestSystem Build()
    {
        var runner = new CorvaneRequest(new LegacyWebRequestFactory(), configuration);
        return new(runner, runner);
    }
}
