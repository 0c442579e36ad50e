/*
 * Lists up to three alliance marks and the place of the alliance's fortress. StartBegin connects
 * each row's controls and asks the server for the fortress, and StartEnd draws the marks. The
 * answer passes through ReadFortressPosition, which keeps the position in a static field, and
 * ShowFortressPosition, which redraws the fortress row if the screen is live. Edits and removals
 * go out through UnionInfo.UpdateTarget with the mark's tile position; the list of marks itself is
 * not changed here. Row indexes start at 0, while the element names count from 1.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's map marks, each with its description to edit, a way there and a way to remove it, and the alliance's
/// fortress, whose place the server is asked for when the list opens.
/// </summary>
public sealed class ViewCheckAllianceMarkLogic : UIViewDataBind
{
    public const string DialogName = "world_allianceSignListView";
    /// <summary>
    /// Sizes the row arrays and drives the binding loop, so raising it also needs elements with the
    /// matching numbers in the layout, such as troops_4.
    /// </summary>
    public const int MAX_COUNT = 3;
    public const int LongestDescription = 60;

    /// <summary>What a removal sends as the description; the server reads none.</summary>
    private const string Removed = "fffffff";

    public static ViewCheckAllianceMarkLogic? instance;

    /// <summary>The fortress's linear tile position as the server last told it; -1 while none is known.</summary>
    public static int AllianceFortressPos = -1;

    private static byte fortressResult;

    /// <summary>
    /// The four arrays share one index: row 0 shows Marks[0] and uses the elements ending in _1.
    /// </summary>
    public readonly Node[] panels = new Node[MAX_COUNT];
    public readonly TextField[] descs = new TextField[MAX_COUNT];
    public readonly Label[] postions = new Label[MAX_COUNT];
    public readonly Label[] names = new Label[MAX_COUNT];

    public static ViewCheckAllianceMarkLogic? Instance => instance.Live();

    private static List<UnionMark> Marks => ANetModulesDataAtlas.marks;

    public static void SendFortressPosition() => ANetManager.SocketGameSend(INSTRUCTION_ALLIANCE_FORTRESS_POS, _ => { });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ALLIANCE_FORTRESS_POS)]
    public static void ReadFortressPosition(NetStream stream)
    {
        // The position follows in the stream only when this result byte is 0. With another result
        // nothing more is read and the position known before stays.
        fortressResult = stream.ReadByte();
        if (fortressResult == 0)
            AllianceFortressPos = stream.ReadInt32();
    }

    /// <summary>
    /// Without a live screen only the drawing is skipped; the position remains stored for later
    /// use.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ALLIANCE_FORTRESS_POS)]
    public static void ShowFortressPosition() => Instance?.ShowFortress();

    /// <summary>Shows the first three marks with their number, description and place.</summary>
    public void RefreshUI()
    {
        // All rows are hidden first, so with two marks the third row does not keep showing a mark
        // that has gone.
        foreach (var panel in panels)
            panel.Live()?.SetActive(false);
        foreach (var (index, mark) in Marks.Take(MAX_COUNT).Index())
        {
            if (!panels[index].Exists())
                continue;
            panels[index].SetActive(true);
            names[index].Text = AGameTools.GetStringContentFormat("MarkerPoint", index + 1);
            descs[index].Text = mark.msg;
            postions[index].Text = CoordinateText(mark.pos);
        }
    }

    /// <summary>Sends a new description of 1 to 60 characters; any other puts the old one back and says why.</summary>
    public void modifyMark(int index, string text)
    {
        // The handlers are bound for three rows whatever the number of marks, so an edit in row
        // index 2 with only two marks is dropped here.
        if (index > MAX_COUNT - 1 || index >= Marks.Count)
            return;
        var mark = Marks[index];
        // Length counts UTF-16 units: spaces count, and an emoji outside the basic plane takes
        // two. 60 passes, 61 is refused.
        if (text.Length is >= 1 and <= LongestDescription)
        {
            UnionInfo.UpdateTarget(mark.pos, add: true, text);
            return;
        }
        // The field still holds the refused text at this point, so the stored description is
        // written back over it.
        descs[index].Text = mark.msg;
        ACommonDialogUtils.Instance.ShowInternationalTip(text.Length == 0 ? "desc_too_short" : "desc_too_long");
    }

    protected override void OnCreate()
    {
        // Set ahead of the base call, so Instance can already be found while the base class does
        // its work.
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        for (var index = 0; index < MAX_COUNT; index++)
        {
            // A copy for the lambdas below. They would otherwise share the loop variable, which is
            // 3 once the loop has ended, and every button would act on a row that does not exist.
            var row = index;
            var n = index + 1;
            panels[index] = this[$"troops_{n}"].Node;
            postions[index] = this[$"num_coordinate_{n}"].Text;
            names[index] = this[$"text_name_{n}"].Text;
            descs[index] = this[$"inputfield_{n}"].TextField;
            AGameTools.AddListener(this[$"btn_jump_{n}"].Button, () => JumpToMark(row));
            AGameTools.AddListener(this[$"btn_delete_{n}"].Button, () => DeleteMark(row));
            descs[index].OnEndEdit.Set(text => modifyMark(row, text));
        }
        // Stays hidden until the server's answer leads to ShowFortress, which decides whether the
        // row may appear.
        this["troops_build"].SetActive(false);
        SendFortressPosition();
    }

    protected override void StartEnd() => RefreshUI();

    private static string CoordinateText(int position)
    {
        // The linear position is turned into map coordinates, and the casts drop any fraction,
        // giving a text such as "x:12 y:7".
        var tile = MapTool.Position2Coordinate(position);
        return string.Format(CultureInfo.InvariantCulture, "x:{0} y:{1}", (int)tile.X, (int)tile.Y);
    }

    private static void DeleteMark(int index)
    {
        if (index < Marks.Count)
            UnionInfo.UpdateTarget(Marks[index].pos, add: false, Removed);
    }

    private static void JumpToMark(int index)
    {
        if (index < Marks.Count)
            JumpTo(Marks[index].pos);
    }

    private static void JumpTo(int position)
    {
        // Stored before the jump, since Jump2CoordianteFromChat gets no argument. The list is
        // closed first so that it does not cover the map.
        AChatManager.gotoCoordinate = MapTool.Position2Coordinate(position);
        AUIManager.CloseDialog(DialogName);
        ACustomExpression.Jump2CoordianteFromChat();
    }

    private void ShowFortress()
    {
        var known = AllianceFortressPos != -1;
        // The row needs both an alliance and a known position, while the hint below depends on the
        // position alone.
        this["troops_build"].SetActive(ANetModulesDataAtlas.userInfo.unionId != 0 && known);
        // The field is read at the press, so the jump goes to the position known then and not to
        // the one known when the row was drawn.
        AGameTools.AddListener(this["btn_jump_build"].Button, () => JumpTo(AllianceFortressPos));
        this["text_name_build"].SetText("AllianceFortress_name".ToI18NString());
        this["num_coordinate_build"].SetText(CoordinateText(AllianceFortressPos));
        this["tips_build"].SetActive(!known);
    }
}
