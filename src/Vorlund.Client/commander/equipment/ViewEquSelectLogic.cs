using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// Chooses the equipment type on a dial of eight, turned by a drag or by a tap on a type; the middle button opens the lab on
/// the worn piece of the type that points up, or on the first piece of the type to make.
/// </summary>
public sealed class ViewEquSelectLogic : UIViewDataBind
{
    public const int TypeCount = (int)AGameConst.EquipmentType.medal;
    public const float TurnSeconds = 0.2333f;
    public const string StarterSet = "1";

    private static readonly string[] Icons = ["wuqi", "xiongbu", "toubu", "shoutao", "xiezi", "yanbushebei", "tongxunshebei", "xunzhang"];

    public static ViewEquSelectLogic? instance;
    public ViewEquSelectDragable? viewEquSelectDragable;
    public readonly Toggle?[] toggles = new Toggle?[TypeCount];
    public Image? equTypeIcon;
    public int currentEquType = 1;

    public static string getIcon(int type) => Icons.ElementAtOrDefault(type - 1) ?? "";

    /// <summary>Opens the lab on a type: its worn piece when there is one, else the lowest starter piece of the type to make.</summary>
    public static void EquipmentOperate(int itemType)
    {
        PackEquipItem? worn = null;
        foreach (var item in PackMgr.Instance.GetData<PackEquipItem>(AGameConst.ItemType.equipment).Values)
        {
            if (item.equipState is not (AGameConst.EquipState.Unequip or AGameConst.EquipState.Equiped)
                || ADataAtlasManager.GetDataWithTypeById<Equip>(item.id)?.equipType != itemType)
                continue;
            if (item.equipState == AGameConst.EquipState.Equiped)
            {
                worn = item;
                break;
            }
        }

        if (worn is not null)
            ViewEquMakeMainLogic.SelectWorn(worn);
        else
        {
            var candidates = (ADataAtlasManager.GetDataWithTypeById<Setequip>(StarterSet)?.setequip_content ?? [])
                .Select(ADataAtlasManager.GetDataWithTypeById<Equip>)
                .OfType<Equip>()
                .Where(equip => equip.equipQuality == 1 && equip.equipType == itemType)
                .OrderBy(equip => equip.useLimitation);
            ViewEquMakeMainLogic.currentEquipmentOperation = EquipmentOperationType.make;
            ViewEquMakeMainLogic.selectedEquip = candidates.FirstOrDefault();
        }

        ViewEquMakeMainLogic.Open();
    }

    public void DragButtonClick(int type)
    {
        ASoundManager.AddAudioSourceWithSoundId("select_equipment_type");
        if (type == currentEquType)
        {
            EquipmentOperate(type);
            return;
        }

        currentEquType = type;
        viewEquSelectDragable?.TurnTo(type - 1);
        ShowMiddle(type);
    }

    /// <summary>The middle button shows the type that points up, and opens the lab on it.</summary>
    public void ShowMiddle(int type)
    {
        if (equTypeIcon is not null)
            AGameTools.SetImageSprite(equTypeIcon, getIcon(type));
        GetDataBind("image_icon_btn")?.OnClick(() => EquipmentOperate(type));
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (element.key == "image_icon_btn")
        {
            equTypeIcon = element.Image;
            ShowMiddle(1);
            return;
        }

        if (!element.key.StartsWith("equ_type_", StringComparison.Ordinal)
            || !int.TryParse(element.key.AsSpan("equ_type_".Length), out var type) || type is < 1 or > TypeCount)
            return;
        var toggle = element.Toggle;
        toggles[type - 1] = toggle;
        toggle.OnValueChanged.RemoveAll();
        toggle.OnValueChanged.Add(isOn =>
        {
            if (isOn)
                DragButtonClick(type);
        });
    }

    protected override void StartEnd() => viewEquSelectDragable = Node.GetComponentInChildren<ViewEquSelectDragable>(includeInactive: true);
}

/// <summary>The dial of the type chooser: it follows a drag about its centre and comes to rest on the nearest type.</summary>
public sealed class ViewEquSelectDragable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler,
    IPointerUpHandler
{
    private const float Sector = 45;

    public Node? draggingPlane;
    public Vector3 beginDragPosition;
    public Vector3 beginDragAngle;
    public Image? equTypeIcon;

    /// <summary>The type that points up after a dial turned to a whole number of degrees, and the sector it rests in.</summary>
    public static (int Sector, int Type) Snap(float degrees)
    {
        var z = (int)degrees;
        var sector = z % 45 > 22 ? z / 45 + 1 : z / 45;
        return (sector, sector == 8 ? 1 : sector + 1);
    }

    /// <summary>The signed angle in degrees from one direction to another about the dial's centre.</summary>
    public static float AngleBetween(Vector2 from, Vector2 to)
    {
        var (u, v) = (Direction(from), Direction(to));
        var lengths = u.Length() * v.Length();
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1, 1)) * 57.29578f;
        return (u.X - v.X) * (u.Y + v.Y) < 0 || (u.X + v.X) * (u.Y - v.Y) > 0 ? -angle : angle;
    }

    public void TurnTo(int sector)
    {
        var turn = new Vector3(0, 0, Sector * sector);
        Node.TweenLocalRotation(turn, ViewEquSelectLogic.TurnSeconds);
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Node.TweenLocalRotation(-turn, ViewEquSelectLogic.TurnSeconds);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (draggingPlane is not null && pointer.WorldPoint(draggingPlane) is { } point)
            beginDragPosition = point;
        beginDragAngle = Node.LocalEulerAngles;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingPlane is null || pointer.WorldPoint(draggingPlane) is not { } point)
            return;
        var centre = draggingPlane.Position;
        var angle = AngleBetween(new Vector2(beginDragPosition.X - centre.X, beginDragPosition.Y - centre.Y),
            new Vector2(point.X - centre.X, point.Y - centre.Y));
        Node.KillTweens();
        var turn = beginDragAngle with { Z = beginDragAngle.Z + angle };
        Node.LocalEulerAngles = turn;
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Node.LocalEulerAngles = -turn;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var (sector, type) = Snap(((Node.LocalEulerAngles.Z % 360) + 360) % 360);
        TurnTo(sector);
        if (ViewEquSelectLogic.instance.Live() is { } view)
        {
            view.currentEquType = type;
            view.ShowMiddle(type);
        }
    }

    protected override void OnCreate()
    {
        draggingPlane = Node.Parent;
        equTypeIcon = ViewEquSelectLogic.instance.Live()?.GetDataBind("image_icon_btn")?.Image;
    }

    private static Vector2 Direction(Vector2 value) => value.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(value);
}
