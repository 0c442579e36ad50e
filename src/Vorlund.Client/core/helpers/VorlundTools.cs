namespace Vorlund.Client.Core;

/// <summary>Small helpers of the game that belong to no one feature.</summary>
public static partial class VorlundTools
{
    private const int SpecialEmoji = 3;

    private static readonly Dictionary<string, Type> classDict = [];

    public static string GetStringContentSafe(string id) => AGameTools.GetStringContentFormat(id);

    /// <summary>A label's text as it was set, before any shaping.</summary>
    public static string GetSourceText(Label uiText) => uiText is RtlText shaped ? shaped.SourceText : uiText.Text;

    /// <summary>Shows the text of an id as a tip, unless such a tip is showing.</summary>
    public static void ShowGeneralTips(string contentId)
    {
        if (!AUIManager.IsDialogOpen(DialogNames.GeneralTips))
            AGameTools.ShowTip(contentId);
    }

    /// <summary>Shows the text of an id in the tip that tells what an item did.</summary>
    public static void ShowEffectTips(string contentId) => ViewTipsAfterUseItemLogic.Show(GetStringContentSafe(contentId));

    /// <summary>Whether a message is one special emoji, which shows as a picture instead of text.</summary>
    public static bool IsSPEmoji(string? context) =>
        ADataAtlasManager.GetDataWithTypeById<Emojilist>(context) is { type: SpecialEmoji };

    /// <summary>Puts a text on one line.</summary>
    public static string RemoveStringWrap(string context) =>
        string.IsNullOrEmpty(context) ? context : context.Replace('\n', ' ').Replace("\\n", " ");

    /// <summary>Has a label shape right-to-left text at once, and not a frame later.</summary>
    public static void SetRtlTextUseCoroutinetUseFalse(Label? text) => (text as RtlText)?.setTextUseCoroutine = false;

    /// <summary>
    /// Writes a countdown's seconds left, never below 0, on a label that may be gone; the hours are shown even when there are
    /// none.
    /// </summary>
    public static void ShowSecondsLeft(Label? text, double elapsedSeconds, double totalSeconds)
    {
        if (!text.Exists())
            return;
        SetRtlTextUseCoroutinetUseFalse(text);
        text.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds), showZeroHour: true);
    }

    public static long CeilMillisecondToSecond(long millisecond) => millisecond / 1000 + (millisecond % 1000 == 0 ? 0 : 1);

    /// <summary>The game's class of that name, or null. With an empty namespace, the name alone decides.</summary>
    public static Type? GetClassType(string? nameSpace, string className)
    {
        string fullName = string.IsNullOrEmpty(nameSpace) ? className : $"{nameSpace}.{className}";
        if (classDict.TryGetValue(fullName, out var known))
            return known;
        if (Array.Find(typeof(VorlundTools).Assembly.GetTypes(),
            type => type.FullName == fullName || type.Name == fullName) is { } found)
            return classDict[fullName] = found;

        EngineLog.Error($"can't find class = {fullName}");
        return null;
    }

    /// <summary>
    /// Shows and updates <paramref name="count"/> items, reusing the container's children and hiding the spare ones.
    /// </summary>
    public static void RefreshUIList<T>(Node container, int count, Func<int, T?> createAction, Action<T, int> updateAction)
        where T : class
    {
        int existing = container.ChildCount;
        for (int index = 0; index < Math.Max(existing, count); index++)
        {
            if (index < existing)
                container.Children[index].Active = index < count;
            if (index < count && (index < existing ? container.Children[index].GetComponent<T>() : createAction(index)) is { } item)
                updateAction(item, index);
        }
    }

    /// <summary>As the other form, with copies of a node as new items.</summary>
    public static void RefreshUIList<T>(Node container, Node original, int count, Action<T, int> updateAction) where T : class =>
        RefreshUIList(container, count, _ =>
        {
            var copy = Template.Instantiate(original, container).QVSetLocalPosition(Vector3.Zero).QVSetLocalScale(Vector3.One);
            copy.Active = true;
            return copy.GetComponent<T>();
        }, updateAction);
}
