/*
 * Publishes the built content's default configuration, with the given values changed, as a new
 * version. The action makes sure that the content is mounted, reads the defaults from it, and
 * leaves the changes and the version number to PublishConfiguration.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using CorvaneModules.LiveConfiguration;
using Orvelind.Tools.Content;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service publish</c>.</summary>
public sealed class ServicePublishVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
        // May be empty, which publishes the defaults unchanged under a new version.
        var values = new Argument<string[]>("PATH=VALUE")
        {
            Description =
                "Values to change, such as LiveVersionConfig.VersionNumber=99; a value is JSON, or else a text.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "publish",
            "Publishes the configuration, with these values changed, as a newer version."
        )
        {
            values,
            postgres,
        };
        command.SetAction(parsed =>
            Change(
                data,
                postgres,
                parsed,
                changes =>
                {
                    // Inside a driven game the content is mounted already, and mounting it again would unload it.
                    if (Resources.Folder is null)
                        BuiltContent.Mount();
                    // Read from the content, so the mount above has to come first. The cast gives
                    // null for JSON that is not an object, such as a list, and the throw then
                    // stops before anything is published.
                    var defaults =
                        JsonNode.Parse(Resources.Require<TextAsset>(DefaultConfigurationRuntimeGetter.AssetPath).Text)
                            as JsonObject
                        ?? throw new InvalidDataException("The default configuration is not a JSON object.");
                    // The values are applied to the defaults just read, not to a configuration
                    // fetched from the service here.
                    var version = changes.PublishConfiguration(defaults, parsed.GetValue(values) ?? []);
                    Console.WriteLine($"Published configuration version {version}");
                }
            )
        );
        return command;
    }
}
