using System.Globalization;
using CorvaneModules.RuntimeConsole;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Runs one of the game's console commands by name, with its arguments, as a developer would type it: a marked one, or
/// one that the game registered as it started, such as each offer family's.
/// </summary>
public sealed class ConsoleVerb : IDriverVerb
{
    public string Usage => "console COMMAND [ARGUMENT...], such as console Map.TimeOfDay night";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var name, .. var arguments])
            throw new DriverException($"Expected: {Usage}");
        var commands = DeveloperConsole.All.ToList();
        var command =
            commands.Find(command => string.Equals(command.Name, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new DriverException(
                $"There is no console command '{name}'. There are: {string.Join(", ", commands.Select(command => command.Name))}"
            );
        var parameters = command.Method.GetParameters();
        if (parameters.Length != arguments.Length)
            throw new DriverException($"'{name}' takes {parameters.Length} arguments.");
        command.Method.Invoke(
            command.Target,
            [.. parameters.Select((parameter, i) => Convert(arguments[i], parameter.ParameterType))]
        );
        driver.Step();
    }

    private static object Convert(string word, Type type) =>
        type == typeof(string) ? word
        : type == typeof(bool) ? bool.Parse(word)
        : System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
}
