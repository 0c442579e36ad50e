/*
 * Joins arguments, their count, the command and "()" with commas, so an argument must not contain
 * a comma itself: Show("ruinsView") gives "ruinsView,default,2,ShowView,()".
 */
namespace Vorlund.Content;

/// <summary>Writes the operations of Module rows.</summary>
internal static class Postfix
{
    public static string Call(string command, params string[] arguments) =>
        string.Join(',', [.. arguments, $"{arguments.Length}", command, "()"]);

    public static string Show(string view, string state = "default") => Call("ShowView", view, state);
}
