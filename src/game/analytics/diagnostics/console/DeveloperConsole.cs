using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Orvelind.Platform;

namespace CorvaneModules.RuntimeConsole;

/// <summary>The developer console's commands: every static method marked as a command handler, and those registered.</summary>
public static partial class DeveloperConsole
{
    private static readonly ConsoleCommands Commands = new(FindMarkedCommands);

    /// <summary>A command, the method it calls (on its target, for one registered as a delegate) and what it is for.</summary>
    public sealed record Command(string Name, string Description, MethodInfo Method, object? Target = null)
    {
        public string Usage =>
            string.Join(' ', [Name, .. Method.GetParameters().Select(parameter => parameter.Name!.ToUpperInvariant())]);
    }

    public static IEnumerable<Command> All =>
        Commands.All.Values.OrderBy(command => command.Name, StringComparer.Ordinal);

    public static void Register(string name, string description, MethodInfo method)
    {
        if (!method.IsStatic)
            throw new ArgumentException($"{method.DeclaringType}.{method.Name} is not static.", nameof(method));
        Commands.Add(new(name, description, method));
    }

    /// <summary>A command whose name is made at start-up, such as one of each offer family, rather than marked.</summary>
    public static void Register(string name, string description, Action run) =>
        Commands.Add(new(name, description, run.Method, run.Target));

    /// <summary>The commands whose name holds the text, those that start with it first, for completion and hints.</summary>
    public static IEnumerable<Command> Matching(string text) =>
        All.Where(command => command.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
            .OrderBy(command => !command.Name.StartsWith(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Runs one typed line, such as <c>Give Coin 100</c>, and says what came of it; it never throws.</summary>
    public static string Run(string line)
    {
        if (Words(line) is not [var name, .. var arguments])
            return "";
        if (!Commands.All.TryGetValue(name, out var command))
            return $"There is no command '{name}'.";
        var parameters = command.Method.GetParameters();
        if (parameters.Length != arguments.Length)
            return $"Expected: {command.Usage}";
        try
        {
            var values = parameters.Select((parameter, i) => Convert(arguments[i], parameter.ParameterType)).ToArray();
            command.Method.Invoke(command.Target, values);
            return $"Done: {line.Trim()}";
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            return $"Expected: {command.Usage} ({failure.Message})";
        }
        catch (TargetInvocationException failure)
        {
            // A command that fails is the tester's news, not a crash of the game.
            return $"{command.Name} failed: {failure.InnerException?.Message}";
        }
    }

    private static string[] Words(string line) =>
        [
            .. Word()
                .Matches(line)
                .Select(match => match.Groups["quoted"].Success ? match.Groups["quoted"].Value : match.Value),
        ];

    private static object Convert(string word, Type type) =>
        type == typeof(string) ? word
        : type == typeof(bool) ? bool.Parse(word)
        : type.IsEnum ? Enum.Parse(type, word, ignoreCase: true)
        : System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture);

    private static Dictionary<string, Command> FindMarkedCommands() =>
        typeof(DeveloperConsole)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Select(method => (method, mark: method.GetCustomAttribute<CommandHandlerAttribute>()))
            .Where(found => found.mark != null)
            .Select(found => new Command(
                found.mark!.Name ?? $"{found.method.DeclaringType!.Name}.{found.method.Name}",
                found.mark.Description,
                found.method
            ))
            .GroupBy(command => command.Name, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key, group => group.First(), StringComparer.OrdinalIgnoreCase);

    [GeneratedRegex("\"(?<quoted>[^\"]*)\"|\\S+")]
    private static partial Regex Word();
}
