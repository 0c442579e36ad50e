namespace Vorlund.Client.Activities;

/// <summary>
/// The way to a task's place, as the server names it: an expression of one call. Only a few calls may lead there (opening a
/// View row, running a Module row that exists, flying to a coordinate, going home to the city), with plain values; anything
/// else leads back to the city.
/// </summary>
public static class FeatJumps
{
    public const string BackToCity = "0,Switch2City,()";

    private const string ShowView = "ShowView", DoModule = "DoModule", Coordjump = "Coordjump", Switch2City = "Switch2City";

    public static string Safe(string? jumpKey)
    {
        if (IsAllowed(jumpKey))
            return jumpKey!;
        ADebug.LogWarning("The task's way \"{0}\" is not one that a task may take; it leads to the city.", jumpKey);
        return BackToCity;
    }

    private static bool IsAllowed(string? jumpKey)
    {
        if (string.IsNullOrEmpty(jumpKey) || jumpKey.Split(',') is not [.. var values, var count, var command, ProtoExpression.CallToken]
            || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n != values.Length
            || !values.All(IsPlain))
            return false;
        return command switch
        {
            ShowView => values.Length is 1 or 2 && ADataAtlasManager.GetDataWithTypeById<View>(values[0]) is not null,
            DoModule => values.Length == 1 && ADataAtlasManager.GetDataWithTypeById<Module>(values[0]) is not null,
            Coordjump or Switch2City => values.Length == 0,
            _ => false,
        };
    }

    /// <summary>A value, never a call or an operator.</summary>
    private static bool IsPlain(string value) =>
        value.Length > 0 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '-');
}
