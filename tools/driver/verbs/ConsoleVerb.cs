using System.Globalization;
using System.Reflection;
using Orvelind.Platform;

namespace Orvelind.Tools.Driver;

/// <summary>Runs one of the game's console commands by name, with its arguments, as a developer would type it.</summary>
public sealed class ConsoleVerb : IDriverVerb
{
    private static readonly Lazy<Dictionary<string, MethodInfo>> Commands = new(FindCommands);

    public string Usage => "console COMMAND [ARGUMENT...], such as console Map.TimeOfDay night";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var name, .. var arguments])
            throw new DriverException($"Expected: {Usage}");
        if (!Commands.Value.TryGetValue(name, out var command))
            throw new DriverException(
                $"There is no console command '{name}'. There are: {string.Join(", ", Commands.Value.Keys.Order())}"
            );
        var parameters = command.GetParameters();
        if (parameters.Length != arguments.Length)
            throw new DriverException($"'{name}' takes {parameters.Length} arguments.");
        command.Invoke(null, [.. parameters.Select((parameter, i) => Convert(arguments[i], parameter.ParameterType))]);
        driver.Step();
    }

    private static object Convert(string word, Type type) =>
        type == typeof(string) ? word
        : type == typeof(bool) ? bool.Parse(word)
        : System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture);

    private static Dictionary<string, MethodInfo> FindCommands() =>
        typeof(Moravel.Map.MapTimesOfDay)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Select(method => (method, attribute: method.GetCustomAttribute<CommandHandlerAttribute>()))
            .Where(found => found.attribute != null)
            .GroupBy(found => found.attribute!.Name ?? $"{found.method.DeclaringType!.Name}.{found.method.Name}")
            .ToDictionary(group => group.Key, group => group.First().method, StringComparer.OrdinalIgnoreCase);
}
