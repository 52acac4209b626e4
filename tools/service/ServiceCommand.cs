using System.CommandLine;
using System.Net;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;
using Orvelind.Service;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service</c>: runs the game service alone, or changes what it serves.</summary>
public sealed class ServiceCommand : IDevCommand
{
    private readonly Option<string> data = new("--data")
    {
        Description = "The service's folder. The default is that of the service built into your own profile.",
        HelpName = "DIR",
        DefaultValueFactory = _ => ServiceLink.DataFolderIn(Profile.DefaultFolder),
        Recursive = true,
    };

    public Command Describe() =>
        new("service", "Runs the game service alone, or changes what it serves.") { data, Run(), Put() };

    private Command Run()
    {
        var listen = new Option<string>("--listen")
        {
            HelpName = "IP:PORT",
            DefaultValueFactory = _ => "127.0.0.1:7443",
        };
        var command = new Command("run", "Serves any number of players until interrupted.") { listen };
        command.SetAction(
            async (parsed, interrupted) =>
            {
                try
                {
                    BuiltContent.Mount();
                    var options = ServiceLink.OptionsFor(parsed.GetRequiredValue(data)) with
                    {
                        Listen = IPEndPoint.Parse(parsed.GetRequiredValue(listen)),
                    };
                    await using var service = await GameService.Start(options);
                    Console.WriteLine($"./play --service '{service.Address}'");
                    await Task.Delay(Timeout.Infinite, interrupted)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    return 0;
                }
                catch (Exception refused) when (refused is InvalidOperationException or IOException or FormatException)
                {
                    return Fail(refused);
                }
            }
        );
        return command;
    }

    private Command Put()
    {
        var name = new Argument<string>("NAME")
        {
            Description =
                "configuration.json, features.json, ab-tests.json, bundles.json, compatibility.json, people.json or files/...",
        };
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var command = new Command("put", "Serves FILE as NAME from the next request on.") { name, file };
        command.SetAction(parsed =>
        {
            try
            {
                new ServedFiles(parsed.GetRequiredValue(data), []).Put(
                    parsed.GetRequiredValue(name),
                    File.ReadAllBytes(parsed.GetRequiredValue(file).FullName)
                );
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    private static int Fail(Exception reason)
    {
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
}
