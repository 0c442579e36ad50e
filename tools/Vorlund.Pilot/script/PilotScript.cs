/*
 * Reads a script line by line and calls the pilot method whose attribute carries the line's first
 * word. Run counts the lines and prints results, while Execute turns the words into arguments by
 * the method's parameter types. The first failure stops the script.
 */
using System.Reflection;

namespace Vorlund.Pilot;

/// <summary>Runs commands, one to a line. Empty lines and lines that start with "#" are passed over.</summary>
public static class PilotScript
{
    /// <summary>
    /// Two methods with the same command name would make this throw, and no script could run.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> Commands = typeof(GamePilot).GetMethods()
        .Where(method => method.IsDefined(typeof(PilotCommandAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<PilotCommandAttribute>()!.Name);

    /// <exception cref="PilotException">A command failed; the message names its line.</exception>
    public static void Run(GamePilot pilot, TextReader script, TextWriter output)
    {
        for (var number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line != "" && !line.StartsWith('#') && Execute(pilot, line) is { } result and not Component)
                {
                    output.WriteLine(Convert.ToString(result, CultureInfo.InvariantCulture));
                }
            }
            catch (Exception error)
            {
                // Expected failures show just their message; anything else keeps its type and
                // stack trace.
                var reason = error is PilotException or FormatException ? error.Message : error.ToString();
                throw new PilotException($"line {number}: {line}\n{reason}");
            }
        }
    }

    private static object? Execute(GamePilot pilot, string line)
    {
        var name = line.Split(' ')[0];
        var method = Commands.GetValueOrDefault(name)
            ?? throw new PilotException($"The commands are: {string.Join(", ", Commands.Keys.Order())}.");
        var parameters = method.GetParameters();
        // The limit leaves the last parameter the rest of the line: with two parameters, "cmd a b
        // c" splits into "cmd", "a" and "b c", and the range drops "cmd".
        var words =
            line.Split(' ', parameters.Length + 1, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[1..];
        if (words.Length < parameters.Count(parameter => !parameter.IsOptional))
        {
            throw new PilotException($"Usage: {name} {string.Join(' ', parameters.Select(parameter => parameter.Name))}");
        }

        object?[] arguments = [.. parameters.Select((parameter, index) =>
            index < words.Length
                ? Convert.ChangeType(words[index], parameter.ParameterType, CultureInfo.InvariantCulture)
                : parameter.DefaultValue)];
        // Unwrapped, a PilotException from the command reaches Run as itself, not inside a
        // TargetInvocationException, so its short message is used.
        return method.Invoke(pilot, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
