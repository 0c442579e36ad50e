using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Client.Core;

/// <summary>The helpers that nearly every screen calls, a file to each topic. Main thread only.</summary>
public static partial class AGameTools
{
    public const string Ellipsis = "...";

    /// <summary>
    /// The text of "id", or of "id%first,second" filled with those arguments, which may be text ids themselves.
    /// What is no text id comes back unchanged.
    /// </summary>
    public static string GetStringContentFormat(string? stringID)
    {
        string[] pieces = (stringID ??= "").Split('%');
        if (StringContentHelper.Find(pieces[0]) is not { } content)
            return stringID;
        if (pieces.Length == 1)
            return content;

        object[] args = [.. pieces[1].Split(',').Select(argument => argument.ToI18NString())];
        return string.Format(content, args is [var single] ? [single, ""] : args);
    }

    /// <summary>The id of a text about a count: the row "id_one" for exactly one, where there is one, else the id itself.</summary>
    public static string CountedId(string stringID, long count) =>
        count == 1 && StringContentHelper.Find(stringID + "_one") is not null ? stringID + "_one" : stringID;

    /// <summary>
    /// The text of an id filled with the arguments. One that is a text id is replaced by its text, and a whole number by
    /// the amount as every label prints it, in the array itself.
    /// </summary>
    public static string GetStringContentFormat(string stringID, params object?[]? args)
    {
        if (StringContentHelper.Find(stringID) is not { } content)
        {
            ADebug.LogError("stringContent表里缺少相应字段:" + stringID + ",或者不需要 转 语言文件");
            return stringID;
        }
        if (args is null or [])
            return content;

        for (int i = 0; i < args.Length; i++)
            args[i] = StringContentHelper.Find(args[i]?.ToString()) ?? Amounts.Argument(args[i]);
        return string.Format(content, args);
    }

    public static bool HasStringContent(string? stringID) => StringContentHelper.Find(stringID) is not null;

    /// <summary>
    /// The text of the first piece filled with the others. With <paramref name="needChange"/>, fractions read as percent.
    /// </summary>
    public static string GetWholeStrBySplitString(string preSplitStr, bool needChange, params char[] splitChar)
    {
        string[] pieces = preSplitStr.Split(splitChar);
        if (pieces.Length == 1)
            return preSplitStr.ToI18NString();

        object[] args = [.. pieces[1..].Select(piece => needChange && piece.Contains('.') ? FractionInPercent(piece) : piece)];
        return string.Format(pieces[0].ToI18NString(), args);
    }

    public static string LevelDotType(int lv) => LevelDotType($"{lv}");

    public static string LevelDotType(string lv) => string.Format("Lv_tag".ToI18NString(), lv);

    public static string LevelWorldType(int lv) => string.Format(StringContentHelper.LV_S_String, lv);

    public static string LevelWorldType1(int lv) => string.Format("lv4".ToI18NString(), lv);

    public static bool IsOnlyMadeOfN(string? text) => IsMadeOf(text, char.IsAsciiDigit);

    public static bool IsOnlyMadeOfNE(string? text) => IsMadeOf(text, char.IsAsciiLetterOrDigit);

    public static bool IsOnlyMadeOfNEC(string? text) => IsMadeOf(text, c => char.IsAsciiLetterOrDigit(c) || IsIdeograph(c));

    public static bool IsOnlyMadeOfNEA(string? text) => IsMadeOf(text, c => char.IsAsciiLetterOrDigit(c) || IsArabic(c) || c == ' ');

    public static bool IsOnlyMadeOfNEAC(string? text) =>
        IsMadeOf(text, c => char.IsAsciiLetterOrDigit(c) || IsArabic(c) || IsIdeograph(c));

    /// <summary>A typed name as the server checks it: trimmed, with no spaces left inside.</summary>
    public static string WithoutSpaces(string text) => text.Trim().Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// The short name of an alliance or a battlefield team as the server takes it: without spaces, in capitals, and no longer
    /// than allowed.
    /// </summary>
    public static string NormalShortName(string text)
    {
        var shortName = WithoutSpaces(text).ToUpperInvariant();
        return shortName[..Math.Min(shortName.Length, GameConfig.unionShortNameLimit)];
    }

    /// <summary>The check of commander, alliance and group names: most scripts, but no spaces, bars or emoji.</summary>
    public static bool IsOnlyMatchLanguage(string? text) =>
        IsMadeOf(text, c => c is not '|' and (>= '0' and <= '\u9FA5' or >= '\uAA60' and <= '\uAA7F' or >= '\uAC00' and <= '\uD7FF'));

    public static bool HasChineseCharacter(string? text) => text?.Any(IsIdeograph) == true;

    /// <summary>The length on screen, where an ideograph counts double.</summary>
    public static int GetStringLength(string input) => input.Length + input.Count(IsIdeograph);

    /// <summary>The shortest prefix whose length on screen reaches the limit, with an ellipsis; else the whole text.</summary>
    public static string GetStringWithDots(string formatString, int preferredLength)
    {
        for (int count = 1; count <= formatString.Length; count++)
        {
            if (GetStringLength(formatString[..count]) >= preferredLength)
                return SetSubStringWithEllipsis(formatString, count);
        }
        return formatString;
    }

    public static string SetSubStringWithEllipsis(string value, int characterCountVisible) =>
        value[..characterCountVisible] + Ellipsis;

    public static string? GetFirstUpperStr(string? s) => string.IsNullOrEmpty(s) ? null : char.ToUpperInvariant(s[0]) + s[1..];

    public static string RandomString(int length) => Random.Shared.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", length);

    /// <summary>A number of up to <paramref name="length"/> (1 to 9) digits.</summary>
    public static int RandomNumber(int length) => int.Parse(Random.Shared.GetString("0123456789", length));

    public static string CalculateMD5Hash(string? input) =>
        input is null ? "" : System.Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    public static string GetCountry(ASystemLanguage lang) => lang switch
    {
        ASystemLanguage.Arabic => "ar",
        ASystemLanguage.Chinese or ASystemLanguage.ChineseSimplified or ASystemLanguage.ChineseTraditional => "zh",
        ASystemLanguage.English => "en",
        ASystemLanguage.French => "fr",
        ASystemLanguage.German => "de",
        ASystemLanguage.Indonesian => "id",
        ASystemLanguage.Italian => "it",
        ASystemLanguage.Japanese => "ja",
        ASystemLanguage.Korean => "ko",
        ASystemLanguage.Polish => "pl",
        ASystemLanguage.Russian => "ru",
        ASystemLanguage.Spanish => "es",
        ASystemLanguage.Thai => "th",
        ASystemLanguage.Turkish => "tr",
        ASystemLanguage.Vietnamese => "vi",
        _ => "unknown",
    };

    public static bool IsPersiaLang() => ALocalizeManager.Instance.CurrentLanguage == ASystemLanguage.Persian;

    private static string FractionInPercent(string fraction) =>
        DeleteEndZero((decimal.Parse(fraction, CultureInfo.InvariantCulture) * 100).ToString(CultureInfo.InvariantCulture));

    private static bool IsMadeOf(string? text, Func<char, bool> isAllowed) => !string.IsNullOrEmpty(text) && text.All(isAllowed);

    private static bool IsIdeograph(char character) => character is >= '\u4E00' and <= '\u9FA5';

    private static bool IsArabic(char character) => character is >= '\u0600' and <= '\u06FF';
}
