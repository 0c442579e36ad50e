/*
 * Keeps the skins of the last server push together with what the screens have selected.
 * SkinDataHandler reads a push into the singleton, and SkinDataEvent, registered for the same
 * code, tells the screens and updates the player's city on the world map. The replies to requests
 * change no skin here: each starts with a result byte, and success either moves the selected slot
 * or raises an event.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The skins of the player's Command Centre as the server pushes them, and what the skin screens have selected.</summary>
public sealed partial class BaseSkinManager : Singleton<BaseSkinManager>
{
    private const string ModelFolder = "default/skin/";
    private const int AllSkins = 0;
    private const int ChangedSkins = 1;

    /// <summary>The skin in use; empty for the default one.</summary>
    public string CurrentId = "";

    /// <summary>The skins that the skin screen lists.</summary>
    public readonly List<string> ShowSkinList = [];

    /// <summary>The skins that the player owns, by id.</summary>
    public readonly List<BaseSkinData> DataSource = [];

    /// <summary>The slot that a request has asked to select.</summary>
    public int TempSlotId;

    private string selectId = "";

    public string SelectId
    {
        get => selectId;
        // The assignment runs as the event's argument is evaluated, so listeners already see the
        // new value. The event is raised even when the value stays the same.
        set => EventDispatcher.TriggerEvent(VX3EventName.BaseSkinSelectChanged, selectId = value);
    }

    /// <summary>The property slot selected for refitting; -1 for none.</summary>
    public int SlotId
    {
        get;
        set => EventDispatcher.TriggerEvent(VX3EventName.BaseSkinPropSelectChanged, field = value);
    } = -1;

    public static bool IsDefaultSkin(string? skinId) => string.IsNullOrEmpty(skinId);

    /// <summary>Shows a skin's model as the container's only child, and returns its animator.</summary>
    public static Animator? CreateModel(Node container, string skinId, string suffix, bool useTemplateScale)
    {
        // An empty id, or one without a SkinData row, falls back to skin_0. The suffix is added in
        // both cases, so a suffix of "_a" gives "skin_0_a".
        var isKnown = !IsDefaultSkin(skinId) && ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId) is not null;
        var name = (isKnown ? skinId : "skin_0") + suffix;
        // Models shown earlier stay in the container, switched off, so that returning to one finds
        // it by name instead of loading it again.
        foreach (var child in container.Children)
            child.SetActive(child.Name == name);
        var model = container.Find(name);
        if (model is null && AResource.TryLoad<Template>(ModelFolder + name) is { } template)
        {
            model = AUIManager.AddChild(container, template);
            // The name is the key by which later calls find this model; without it they would hide
            // it and add another.
            model.Name = name;
            model.LocalScale = useTemplateScale ? template.Root.LocalScale : Vector3.One;
        }
        // Null when no template could be loaded or the model carries no animator.
        return model?.GetComponent<Animator>();
    }

    public static void OpenFragmentSourceUI(string fragmentId)
    {
        const int skinTab = 2;
        if (fragmentId == "skin_fragment_ordinary")
            MaterialShopView.OpenView(ShopMaterialType.SKIN_MATERIAL);
        else
            AUILogic.ShowViewInState("rechargeShopView")?.AddOpened(
                shop => shop.GetComponentsInChildren<Toggle>()[skinTab].IsOn = true);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SKIN)]
    public static void SkinDataHandler(NetStream stream) => Instance.ReadSkinDataFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_SKIN)]
    public static void SkinDataEvent()
    {
        EventDispatcher.TriggerEvent(VX3EventName.BaseSkinDataChanged);
        (AWorldMapLogic.Instance?.myMainCastle?.worldObject as WorldPlayerCity)?.UpdateSkinData(Instance.CurrentId);
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_SKIN_USE)]
    public static void SkinUseHandler(NetStream stream) => Succeeded(INST_SKIN_USE, stream);

    [Net(INSTRUCTION, DESERIALIZE, INST_SKIN_SELECT_WASH_INDEX)]
    public static void SkinSelectWashIndexHandler(NetStream stream)
    {
        // The slot is taken from TempSlotId and not from the reply, so it must be set before the
        // request is sent. After a refusal the old slot stays selected.
        if (Succeeded(INST_SKIN_SELECT_WASH_INDEX, stream))
            Instance.SlotId = Instance.TempSlotId;
    }

    [Net(INSTRUCTION, DESERIALIZE, INST_SKIN_WASH)]
    public static void SelectWashHandler(NetStream stream) => AnnounceSuccess(INST_SKIN_WASH, stream);

    [Net(INSTRUCTION, DESERIALIZE, INST_SKIN_USE_WASH_ATTR)]
    public static void SkinUseWashIndexHandler(NetStream stream) => AnnounceSuccess(INST_SKIN_USE_WASH_ATTR, stream);

    /// <summary>The record is read whole before the skins change, so that a broken one leaves those owned as they were.</summary>
    public void ReadSkinDataFromNet(NetStream stream)
    {
        int mode = stream.ReadByte();
        ADebug.Log("ReadSkinDataFromNet " + mode);
        List<string> shown = [];
        if (mode == AllSkins)
            stream.ReadStrings(shown);
        // Mode 0 brings the listed ids and every skin, mode 1 only skins to merge in, and any
        // other mode just the skin in use, which follows in all cases.
        var skins = mode is AllSkins or ChangedSkins ? stream.ReadAll(BaseSkinData.Create) : [];
        var current = stream.ReadString16();

        if (mode == AllSkins)
        {
            ShowSkinList.Clear();
            ShowSkinList.AddRange(shown);
            DataSource.Clear();
        }
        skins.ForEach(Store);
        // Store appends, so without the sort a changed skin would move to the end of the list.
        DataSource.Sort((a, b) => StringComparer.InvariantCulture.Compare(a.id, b.id));
        DataSource.ForEach(skin => ADebug.Log("{0}", skin));
        CurrentId = current;
        // Only an empty selection takes the skin in use, so a later push keeps the player's
        // choice. Setting the field rather than SelectId raises no selection event.
        if (selectId == "")
            selectId = CurrentId;
        ADebug.Log("Skin in use: {0}", CurrentId);
    }

    private static bool Succeeded(int code, NetStream stream)
    {
        int result = stream.ReadByte();
        ADebug.LogWarning("code = {0}, result = {1}", code, result);
        return result == 0;
    }

    private static void AnnounceSuccess(int code, NetStream stream)
    {
        if (Succeeded(code, stream))
            EventDispatcher.TriggerEvent("InstServerSuccess", code);
    }

    private void Store(BaseSkinData skin)
    {
        // Removing the old record first keeps one entry per id.
        DataSource.RemoveAll(other => other.id == skin.id);
        DataSource.Add(skin);
    }
}
