namespace Vorlund.Client.Chat;

/// <summary>A chat group in the mail box: its members' heads, its name, its latest line or draft.</summary>
public sealed class ViewMailChatListCellMapper : ListViewCell
{
    private const int Heads = 9;

    public long groupId;
    public Label groupName = null!, time = null!, draft = null!;

    /// <summary>The latest line, whose emoji show as pictures, as in the chat.</summary>
    public RichLabel content = null!;
    public Image?[] icon = new Image?[Heads];
    public Node panel_draft = null!, panel_normal = null!, unreadIcon = null!;

    /// <summary>The grid of the heads, and its cell size as the template gives it: that of one head alone.</summary>
    public GridLayout? headGrid;
    public Vector2 originalIconSize;

    protected override void Bind(DataBind element)
    {
        if (element.key == "mail_typeIcon")
        {
            icon[0] = element.Image;
            headGrid = element.Node.Parent?.GetComponent<GridLayout>();
            originalIconSize = headGrid?.CellSize ?? Vector2.Zero;
        }
        else if (element.key.StartsWith("mail_typeIcon", StringComparison.Ordinal)
            && int.TryParse(element.key["mail_typeIcon".Length..], CultureInfo.InvariantCulture, out var index) && index is > 0 and < Heads)
        {
            icon[index] = element.Image;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_info" or "btn_delete")
        {
            actionInModuleBegin += () =>
            {
                AChatManager.currentGroupId = groupId;
                ViewMailLogic.isGroup = true;
            };
        }
    }
}
