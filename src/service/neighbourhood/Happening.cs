namespace Orvelind.Service;

/// <summary>One thing that the neighbours do, at a time of the service's clock.</summary>
/// <param name="Kind">What happens, as the area's rules name it.</param>
/// <param name="Seed">The ids that it follows from (team, slot, message), which also seed every choice made in it.</param>
/// <param name="Data">What the rules that scheduled it want to remember for it.</param>
public sealed record Happening(string Kind, DateTimeOffset At, string Seed, JsonObject? Data = null)
{
    public SeededRandom Random(string purpose) => SeededRandom.For(Kind, Seed, purpose);
}
