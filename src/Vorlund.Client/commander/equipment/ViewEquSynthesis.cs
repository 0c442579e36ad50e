/*
 * Works on the selection held in ViewStorageBoxMaterialAdapter: StartBegin reads the material, its
 * other qualities and the held counts into statics, Bind draws them, and StartEnd decides whether
 * the join button shows. Choosing a quality replaces that selection and draws again. A successful
 * reply starts the animation, and the event at the end of its clip goes through ViewEquAniReset to
 * the ResetAni routine. That routine selects the current quality once more, which brings in the
 * new counts.
 */
namespace Vorlund.Client.Commander;

/// <summary>
/// Joins four materials of one quality into one of the next: the chosen material in four slots, the held count of each of
/// its five qualities, and the result. A success plays the joining, after which the counts are read again.
/// </summary>
public sealed class ViewEquSynthesis : UIViewDataBind
{
    public const string DialogName = "EquSynthesisView";
    public const int Qualities = 5;
    public const int Joined = 4;

    /// <summary>
    /// Indexed by quality minus one, so it needs an entry for each of the Qualities.
    /// </summary>
    private static readonly string[] Backgrounds = ["hechenghui", "hechengjiemiantubiaodi", "hechenglan", "hechengzi", "hechenghuang"];

    public static ViewEquSynthesis? instance;
    public static GameItem? currentMaterialNetData;
    public static Item? currentMaterial;
    public static Iconlist? MaterialsIcon;
    /// <summary>
    /// The table row of quality q sits at index q - 1; a quality without a row stays null.
    /// </summary>
    public static Item?[] currentMaterials = new Item?[Qualities];
    public static readonly Dictionary<long, GameItem> currentMaterialsNetData = [];
    public static Iconlist? currentBg;
    public static Iconlist? nextBg;
    /// <summary>
    /// Remembered so that ResetAni can choose the same quality again after the joining.
    /// </summary>
    public static int currentQ;
    /// <summary>
    /// Written when the reply is read and checked by the event handler after it; zero means
    /// success.
    /// </summary>
    public static byte synthesisResult;

    public Node? bgm;
    public Animator? ani;

    private static long ChosenCount => currentMaterialNetData?.count ?? 0;

    public static void SendSynthesisMessage()
    {
        // The request carries just the item id of the selection, and nothing is sent without one.
        if (ViewStorageBoxMaterialAdapter.selectedMaterial is not { } material)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_MATERIAL_SYNTHESIS);
            stream.WriteString16(material.id);
        });
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_MATERIAL_SYNTHESIS)]
    public static void RecieveSynthesisHandler(NetStream stream) => synthesisResult = stream.ReadByte();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_MATERIAL_SYNTHESIS)]
    public static void RecieveSynthesisHandlerDoEvent()
    {
        // A refusal leaves the picture and the counts as they are.
        if (synthesisResult != 0)
            return;
        if (instance.Live()?.ani is { } animator)
        {
            // ResetAni disables the animator after each run, so it has to be enabled again before
            // it can play.
            animator.Enabled = true;
            animator.Play();
        }

        ViewStorageBoxLogic.instance.Live()?.StorageRefresh();
    }

    /// <summary>Chooses the quality to join, and the held material of it when there is one.</summary>
    public void CurrentSelectedMaterial(int quality)
    {
        // Stored before the row is looked up, so it changes even when the quality has no row and
        // the selection stays as it was.
        currentQ = quality;
        if (currentMaterials.ElementAtOrDefault(quality - 1) is not { } row)
            return;
        // An entry with count 0 stands in when none is held, so the quality can still be shown
        // with empty slots. A held item replaces it, the last one if several match.
        GameItem chosen = new() { databaseId = 0, id = row.id, count = 0, itemType = AGameConst.ItemType.material };
        foreach (var held in PackMgr.Instance.GetData(AGameConst.ItemType.material).Values.Where(held => held.id == row.id))
            chosen = held;
        ViewStorageBoxMaterialAdapter.selectedMaterial = chosen;
        // Must come before the redraw: for an empty slot Bind's "icon_" branch hides the parent
        // node, and for a filled one it doesn't show it again.
        ResetMaterialsBG();
        DrawAgain();
    }

    public void ResetMaterialsBG()
    {
        for (var slot = 1; slot <= Joined; slot++)
            GetDataBind($"icon_{slot}")?.Node.Parent?.SetActive(true);
    }

    /// <summary>Put at the end of the joining: restarts the picture, reads the counts again, then stops it and replays the sparks.</summary>
    public IEnumerator ResetAni()
    {
        // Switching the node off and on restarts the picture.
        bgm?.SetActive(false);
        bgm?.SetActive(true);
        yield return null;
        CurrentSelectedMaterial(currentQ);
        // Leaves the redraw a frame before the animator is stopped and disabled.
        yield return null;
        if (ani is not null)
        {
            ani.Stop();
            ani.Enabled = false;
        }

        // Searches the node tree when "lizi" has no binding of its own.
        var sparks = GetDataBind("lizi")?.Node ?? AGameTools.FindDeepChild(Node, "lizi");
        sparks?.SetActive(false);
        sparks?.SetActive(true);
    }

    protected override void StartBegin()
    {
        instance = this;
        currentMaterialNetData = ViewStorageBoxMaterialAdapter.selectedMaterial;
        if (currentMaterialNetData is null)
            return;
        currentMaterialsNetData.Clear();
        currentMaterials = new Item?[Qualities];
        currentMaterial = ADataAtlasManager.GetDataWithTypeById<Item>(currentMaterialNetData.id);
        MaterialsIcon = currentMaterial is null ? null : ADataAtlasManager.GetDataWithTypeById<Iconlist>(currentMaterial.iconId);
        // These three read currentMaterial, so they have to follow its lookup.
        FindMaterialss();
        FindMaterialssNum();
        FindMaterialsBg();
    }

    protected override void Bind(DataBind element)
    {
        var key = element.key;
        // Handled before the material check, because the animation is set up even when no material
        // is chosen.
        if (key == "bgm")
        {
            BindAnimation(element);
            return;
        }

        if (currentMaterial is null)
            return;
        var level = currentMaterial.itemLevel;
        switch (key)
        {
            case "icon_main":
                ShowIcon(element, MaterialsIcon);
                return;
            case "iconBg_main":
                ShowIcon(element, nextBg);
                return;
            case "icon_main_name":
                // The list is zero-based, so index level is the next quality: level 3 reads index
                // 3, which holds quality 4. At the top, or without a next row, the name is
                // emptied.
                if (level < Qualities && currentMaterials.ElementAtOrDefault(level) is { } next)
                    element.SetLocalized(next.itemName);
                else
                    element.SetText("");
                return;
        }

        if (Numbered(key, "icon_bg_") is { } backSlot)
        {
            // One background per held piece: with two held, slots 1 and 2 show and 3 and 4 are
            // hidden.
            element.Node.Parent?.SetActive(ChosenCount >= backSlot);
            if (ChosenCount >= backSlot)
                ShowIcon(element, currentBg);
        }
        else if (Numbered(key, "icon_name") is { } nameSlot && ChosenCount >= nameSlot)
            element.SetLocalized(currentMaterial.itemName);
        else if (Numbered(key, "icon_") is { } slot and <= Joined)
        {
            var isFilled = ChosenCount >= slot;
            if (!isFilled)
                element.Node.Parent?.SetActive(false);
            else
                ShowIcon(element, MaterialsIcon);
            // The add button takes the place of the icon, so exactly one of them is meant for a
            // slot.
            GetDataBind($"btn_add{slot}")?.SetActive(!isFilled);
        }
        else if (Numbered(key, "btn_icon") is not null)
            ShowIcon(element, MaterialsIcon);
        else if (Numbered(key, "btn_Synthesis_num") is { } quality)
            SetMaterials(element, quality);
        else if (Numbered(key, "btn_Synthesis_item") is { } toggleQuality and < Qualities)
        {
            element.Toggle.OnValueChanged.Set(isOn =>
            {
                // The toggle that is switched off in exchange also reports a change, which must
                // not choose its quality.
                if (isOn)
                    CurrentSelectedMaterial(toggleQuality);
            });
        }
    }

    protected override void StartEnd()
    {
        if (currentMaterial is not null && GetDataBind($"btn_Synthesis_item{currentMaterial.itemLevel}") is { } toggle)
            toggle.Toggle.IsOn = true;
        // Four held show the button, three show the hint in its place.
        var canJoin = ChosenCount >= Joined;
        GetDataBind("btn_Synthesis")?.SetActive(canJoin);
        GetDataBind("text_information")?.SetActive(!canJoin);
    }

    /// <summary>
    /// Null for a wrong prefix and for a rest that isn't a number. That is what lets prefixes
    /// overlap in Bind: "icon_bg_2" and "icon_name2" both start with "icon_" but don't parse under
    /// it.
    /// </summary>
    private static int? Numbered(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), out var number) ? number : null;

    private static void ShowIcon(DataBind element, Iconlist? icon)
    {
        // Without an icon the image keeps its sprite, as for the result's background at the top
        // quality.
        if (icon is not null)
            AGameTools.SetImageSprite(element.Image, icon);
    }

    private static void FindMaterialss()
    {
        foreach (var row in ADataAtlasManager.GetRows<Item>())
        {
            // Rows that share the icon are taken as the same material in its different qualities;
            // the level check keeps the index inside the array.
            if (row.iconId == currentMaterial!.iconId && row.itemLevel is >= 1 and <= Qualities)
                currentMaterials[row.itemLevel - 1] = row;
        }
    }

    private static void FindMaterialssNum()
    {
        foreach (var (id, item) in PackMgr.Instance.GetData(AGameConst.ItemType.material))
        {
            // Matches by materialType, unlike the rows above, and keeps the pack's own entries
            // rather than clones.
            if (ADataAtlasManager.GetDataWithTypeById<Item>(item.id)?.materialType == currentMaterial!.materialType)
                currentMaterialsNetData[id] = item;
        }
    }

    private static void FindMaterialsBg()
    {
        // The clamp keeps the index valid for any level: 0 is treated as 1. Level 4 takes entries
        // 3 and 4 of the backgrounds, while level 5 has no next one.
        var level = Math.Clamp(currentMaterial!.itemLevel, 1, Qualities);
        currentBg = ADataAtlasManager.GetDataWithTypeById<Iconlist>(Backgrounds[level - 1]);
        nextBg = level < Qualities ? ADataAtlasManager.GetDataWithTypeById<Iconlist>(Backgrounds[level]) : null;
    }

    /// <summary>The held count of one quality, marked when four or more are held of a quality that can still be joined.</summary>
    private void SetMaterials(DataBind element, int quality)
    {
        // Zero and no mark are the starting point, so a quality that isn't held needs nothing
        // more.
        element.SetText("0");
        var mark = GetDataBind($"tag_icon{quality}");
        mark?.SetActive(false);
        var held = currentMaterialsNetData.Values.FirstOrDefault(item =>
            ADataAtlasManager.GetDataWithTypeById<Item>(item.id)?.itemLevel == quality);
        if (held is null)
            return;
        element.SetText(held.count);
        if (quality != Qualities && held.count >= Joined)
            mark?.SetActive(true);
    }

    private void BindAnimation(DataBind element)
    {
        bgm = element.Node;
        var animator = bgm.GetComponent<Animator>();
        if (animator?.Clips.FirstOrDefault() is not { } clip)
            return;
        // Binding can happen repeatedly on the same clip, and without clearing, its end would fire
        // several times.
        clip.Events.Clear();
        // The method is found by name, so this text must match ViewEquAniReset.ResetAni.
        clip.Events.Add(new ClipEvent { Time = clip.Length, Method = "ResetAni" });
        ani = animator;
    }
}

/// <summary>Holds the template of one material slot of the synthesis.</summary>
public sealed class ViewEquSynthesisMapper : Component
{
    public Node? item;
}

/// <summary>Sits on the joining picture, and passes the end of its clip on to the synthesis view.</summary>
public sealed class ViewEquAniReset : Component
{
    /// <summary>
    /// Starts the routine on the view, again by name, and does nothing if the view has closed
    /// before the clip ends.
    /// </summary>
    public void ResetAni() => ViewEquSynthesis.instance.Live()?.StartRoutine("ResetAni");
}
