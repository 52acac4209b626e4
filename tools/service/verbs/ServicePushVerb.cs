/*
 * Queues a push for the players through the changes object that Change opens on the storage chosen
 * by --data or --postgres. The action passes title, body, address, values and tags to SendPush and
 * prints the JSON that it returns, so a caller can see what was stored.
 */
using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service push</c>.</summary>
public sealed class ServicePushVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
        var title = new Argument<string>("TITLE");
        var body = new Argument<string>("BODY");
        var url = new Option<string?>("--url") { Description = "The address that opening the push leads to." };
        // The default is an empty JSON object, so the required read in the action finds a value
        // even when the option is left out. It is passed on as text and not parsed here.
        var values = new Option<string>("--values")
        {
            Description = "Values that come with the push, a JSON object.",
            DefaultValueFactory = _ => "{}",
        };
        // Each --tag adds one TAG=VALUE entry to the array; with none given, an empty array goes
        // on and names no tag to filter by.
        var filters = new Option<string[]>("--tag")
        {
            Description = "Only for players with this tag, such as --tag progress=42; may be repeated.",
            HelpName = "TAG=VALUE",
        };
        var command = new Command("push", "Sends a push to the players, from the next time they ask on.")
        {
            title,
            body,
            url,
            values,
            filters,
            postgres,
        };
        command.SetAction(parsed =>
            Change(
                data,
                postgres,
                parsed,
                changes =>
                    Console.WriteLine(
                        changes
                            .SendPush(
                                parsed.GetRequiredValue(title),
                                parsed.GetRequiredValue(body),
                                parsed.GetValue(url),
                                parsed.GetRequiredValue(values),
                                parsed.GetValue(filters) ?? []
                            )
                            .ToJsonString()
                    )
            )
        );
        return command;
    }
}
