namespace Vorlund.Client.Data;

/// <summary>An entry of a mech row's cost or material list, written "kind:id:count".</summary>
public readonly record struct Ingredient(string Kind, string Id, int Count)
{
    public static Ingredient Parse(string text) => text.Split(':') is [var kind, var id, var count, ..]
        ? new Ingredient(kind, id, int.Parse(count))
        : throw new FormatException($"\"{text}\" is not of the form kind:id:count.");
}
