namespace Orvelind.Service.Tests;

/// <summary>
/// A team whose three teammates are online all day with the shipped talk, each at a level of their own (so that a line
/// with a level in it reads apart from one teammate to the next), winning three levels a day; each test gives its pace.
/// </summary>
public abstract class ShippedTalkTeam : TeamWorld
{
    protected const string Join = "/team/v1/join";

    protected static readonly JsonObject Talk = JsonNode
        .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
        .AsObject();

    protected override int Progress(int person) => 10 + (7 * person);

    protected override double Growth => 3;
}
