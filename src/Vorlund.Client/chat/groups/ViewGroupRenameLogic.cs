/*
 * Ending an edit of the name field runs Check, which refuses an unfit name through Judge or asks
 * the server about it. GroupRenameHandler stores the reply in renameResult and type, and
 * GroupRenameHandlerEvent acts on them: the outcome of a check goes to Judge, while a completed
 * rename refreshes the chat title and closes the dialogs. The static fields carry the state
 * between these steps.
 */
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>Renames the open chat group: each name is checked, here and by the server, before it can be given.</summary>
public sealed class ViewGroupRenameLogic : UIViewDataBind
{
    public const string DialogName = "chat_groupRenameView";

    private const int CheckMode = 0, RenameMode = 1;
    /// <summary>
    /// Both bounds are allowed, as counted by AGameTools.GetStringLength: 4 and 12 pass, 3 and 13
    /// do not.
    /// </summary>
    private const int ShortestName = 4, LongestName = 12;

    public static ViewGroupRenameLogic? instance;

    /// <summary>The name entered last, which the requests send.</summary>
    public static string rename = "";

    /// <summary>The server accepted <see cref="rename"/>.</summary>
    public static bool isOk;
    public static int renameResult;
    public static int type;

    private Node? ok, wrong;

    /// <summary>Whether a name may go to the server's check: letters only, no "|", and four to twelve in length.</summary>
    public static bool IsNameToCheck(string name) =>
        AGameTools.IsOnlyMatchLanguage(name) && !name.Contains('|')
        && AGameTools.GetStringLength(name) is >= ShortestName and <= LongestName;

    protected override void StartBegin()
    {
        instance = this;
        ok = this["panel_judge"].Node.Find("right");
        wrong = this["panel_judge"].Node.Find("wrong");
        // Grey with neither mark shown, as no name has been judged yet.
        AGameTools.MakeButtonGrayOrNormal(this["btn_rename"].Button, gray: true);
        ok?.SetActive(false);
        wrong?.SetActive(false);
        this["name_input"].TextField.OnEndEdit.Add(Check);
        WhenDestroyed(() =>
        {
            if (instance == this)
                instance = null;
        });
    }

    private void Check(string name)
    {
        // Stored before the request goes out, because the request takes the name from this field.
        rename = name;
        if (IsNameToCheck(name))
            TestChatGroupChangeName(currentGroupId);
        else
            Judge(isRight: false);
    }

    /// <summary>
    /// Sets the flag, the marks, the text colour and the button together, so that they agree on the
    /// last verdict.
    /// </summary>
    private void Judge(bool isRight)
    {
        isOk = isRight;
        ok?.SetActive(isRight);
        wrong?.SetActive(!isRight);
        this["rename_info"].Text.Color = Theme.Color(isRight ? "good" : "bad");
        AGameTools.MakeButtonGrayOrNormal(this["btn_rename"].Button, gray: !isRight, canClick: isRight);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHATGROUP_NAMECHANGE)]
    private static void GroupRenameHandler(NetStream stream)
    {
        renameResult = stream.ReadByte();
        // The width of this field depends on the result: four bytes after a 0, one byte otherwise.
        type = renameResult == 0 ? stream.ReadInt32() : stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CHATGROUP_NAMECHANGE)]
    private static void GroupRenameHandlerEvent()
    {
        switch (renameResult, type)
        {
            case (0, RenameMode):
                ViewGroupChatLogic.RefreshTitle();
                AUIManager.CloseDialog(DialogName);
                AUIManager.CloseDialog(MemberPicker);
                break;
            // Result 0 with another type is a passed check; the rename case above has to be tested
            // first.
            case (0, _):
                instance.Live()?.Judge(isRight: true);
                break;
            case (_, CheckMode):
                instance.Live()?.Judge(isRight: false);
                break;
        }
    }
}
