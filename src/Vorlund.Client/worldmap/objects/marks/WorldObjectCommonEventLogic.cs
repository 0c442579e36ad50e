/*
 * Turns the data of one linked world object into the look of its model, and a tap on the model
 * into a popup. StartBegin first fills an empty prefab slot and runs InitDataBind. Bind then
 * handles one element per call: it sets the visibility that IsMarkShown decides, and a switch on
 * the key fills in text, flag, range or effects and may override that visibility. Nothing is bound
 * or opened while linkBaseObj is null. A tap runs through OnClickWorldObject, which clears the
 * older dialogs, to OpenPopup, which picks the dialog and places it.
 */
namespace Vorlund.Client.World;

/// <summary>
/// Sits on every model of the world map. It shows the keyed marks that apply to its object, and opens the popup on a tap.
/// </summary>
public sealed partial class WorldObjectCommonEventLogic : WorldObjectDataBind
{
    public const string FightKey = "Panel_fight";
    private const string RangeClip = "rangeClip";
    private const float FightSeconds = 5;
    /// <summary>
    /// Levels up to this one share variant 0 and each further level moves on by one: level 3 gives
    /// 0, level 6 gives 1, level 8 gives 3.
    /// </summary>
    private const int LevelsOfFirstState = 5;

    /// <summary>
    /// OpenPopup picks by position: 0 for a monster, 1 for a boss, 2 for a mech boss. A tap also
    /// destroys each dialog named here before it opens the next.
    /// </summary>
    private static readonly string[] EnemyDialogs = ["enemyInfo", "enemyBossInfo", "enemyBossInfo_mech"];

    public WorldBaseObject? linkBaseObj;

    /// <summary>The variants of the model, by state.</summary>
    public Node[] stateObj = [];
    /// <summary>
    /// Starts at -1 so that the first SetState(0) differs from it and really sets the variants.
    /// </summary>
    public int wState = -1;
    public RangeColor rColor;

    /// <summary>Shows one variant and hides the others.</summary>
    public void SetState(int index)
    {
        if (index == wState)
            return;
        wState = index;
        for (var i = 0; i < stateObj.Length; i++)
            stateObj[i].SetActive(i == index);
    }

    public void CanclePlayAttackAnimation() => Show(FightKey, false);

    public void OnClickWorldObject()
    {
        if (linkBaseObj is null)
            return;
        // The map's current entry for this id is preferred; the linked object serves only when the
        // map or the entry is absent.
        var tapped = AWorldMapLogic.Instance?.worldObejctDic.GetValueOrDefault(linkBaseObj.dataBaseId) ?? linkBaseObj;
        var isShown = ViewOccupationLabelLogic.IsPopupOpenFor(tapped);
        ANetModulesDataAtlas.currentWorldObject = tapped;
        // A tap on the object whose popup is already open still makes it the current object, but
        // leaves the dialogs and the highlight alone.
        if (isShown)
            return;

        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        foreach (var name in EnemyDialogs)
            AUIManager.DestroyDialog(name);
        ATiledMap.Instance?.HighlightSelectedTile(Node.Position);
        OpenPopup(tapped);
    }

    protected override void StartBegin()
    {
        // The slot must have no children, so a prefab that is already in place is not added a
        // second time.
        if (GetDataBind("add_prefab") is not { Node.ChildCount: 0 } slot)
            return;
        AResource.Instantiate(slot.stringID, slot.Node);
        InitDataBind();
    }

    protected override void Bind(DataBind element)
    {
        if (linkBaseObj is not { } shown)
            return;
        // A null answer leaves the element's visibility as it is. This runs before the switch
        // because cases such as the level digits set the visibility again.
        if (IsMarkShown(element.key, shown) is { } isShown)
            element.SetActive(isShown);
        // Trailing digits are cut, so "flag2" is handled as "flag". Case labels must therefore not
        // end in a digit, and a case that means one numbered element compares the full key as
        // well.
        switch (element.key.TrimEnd(Digits))
        {
            case "level" or "levelTen" or "levelSingle":
                BindLevel(element, shown);
                break;
            case "castleLevelRoot" when shown is not WorldMovingCity:
                SetState(Math.Max(0, shown.GetLevel() - LevelsOfFirstState));
                break;
            case "flag":
                BindFlag(element, shown);
                break;
            case "feixu_name":
                element.SetText(shown.GetName());
                if (element.Node.Parent is { } plate)
                    LabelsUnderSideButtons.FadeAsALabel(plate);
                break;
            case "npccity_name":
                element.SetText(AGameTools.NumTotalString(" ", AGameTools.LevelDotType(shown.GetLevel()), shown.GetName()));
                break;
            case "troop_count":
                element.SetText(shown.troopList.Count);
                break;
            case "number" when shown is WorldBaseGarrison:
                // The garrison's size is written out only for the player's own object; for others
                // the plate stays, without a number, as long as troops are stationed there.
                element.SetText(shown.GetBelong() == WorldObjectBelong.Self ? $"{shown.zhuZhaTroopList.Count}" : "");
                element.Node.Parent?.SetActive(shown.zhuZhaTroopList.Count > 0);
                break;
            case "complete_min" or "fortress_complete_min":
                // Acts on the sibling just before this element. For a first child the index is -1,
                // which finds nothing and changes nothing.
                element.Node.Parent?.Children.ElementAtOrDefault(element.Node.SiblingIndex - 1)?.SetActive(IsRising(shown));
                break;
            case FightKey when shown.GetAttackCount() > 0:
                PlayFight(element, shown);
                break;
            case "panel_Shield" when element.key == CityShields[2]:
                UpdateShield();
                break;
            case "Panel_fire" when element.key == CityFires[2]:
                UpdateFire();
                break;
            case "range" or "rangeAni":
                BindRange(element, shown);
                break;
            case "baseClick":
                element.Node.Require<WorldBuildingButton>().AddListener(OnClickWorldObject);
                break;
        }
    }

    private static char[] Digits { get; } = [.. "0123456789"];

    /// <summary>Fields and alliance buildings show a level from 10 on as two separate digits.</summary>
    private static void BindLevel(DataBind element, WorldBaseObject shown)
    {
        var level = $"{shown.GetLevel()}";
        var hasDigits = shown is WorldResourceField or WorldUnionFortress or WorldObjectUnionStorage or ISharedField;
        if (element.key is "levelTen" or "levelSingle")
        {
            if (!hasDigits)
                return;
            // Level 12 hides "level" and puts 1 in "levelTen" and 2 in "levelSingle"; level 7
            // hides both digits and shows "level".
            element.SetActive(level.Length > 1);
            if (level.Length > 1)
                element.SetText($"{level[element.key == "levelTen" ? 0 : 1]}");
            return;
        }
        element.SetText(level);
        if (hasDigits)
            element.SetActive(level.Length == 1);
        if (shown is WorldUnionCrystalField)
            element.Node.Parent?.SetActive(false);
    }

    private static void BindFlag(DataBind element, WorldBaseObject shown)
    {
        if (shown is WorldPlayerCity or WorldUnionFortress)
        {
            var flag = (shown as WorldUnionFortress)?.unionCountryFlag ?? shown.GetFlag();
            element.Node.Require<SpriteView>().Sprite = ViewCountryFlagLogic.GetFlag(flag);
        }
    }

    private void BindRange(DataBind element, WorldBaseObject shown)
    {
        // Set afresh on each bind, so the offset added below for a tower does not pile up.
        rColor = shown.GetBelong() switch
        {
            WorldObjectBelong.Self or WorldObjectBelong.Team => RangeColor.RangeColor_Green,
            WorldObjectBelong.Emeny => RangeColor.RangeColor_Red,
            _ => RangeColor.RangeColor_Yellow,
        };
        if (shown is WorldUnionDefenseBuilding tower)
        {
            // The sum works on the enum's numbers, so reordering RangeColor changes which mesh a
            // tower gets.
            rColor += (int)RangeColor.RangeColor_SingeLineRed;
            element.Node.Require<MeshView>().Mesh = tower.GetMesh(rColor);
            // A pulse that is already running is left to run, as a new bind would otherwise
            // restart it.
            if (element.GetComponent<Animator>() is { IsPlaying: false } pulse)
                pulse.Play(RangeClip);
        }
        else if (shown is WorldUnionCity city)
        {
            element.Node.Require<MeshView>().Mesh = city.GetMesh(rColor);
        }
    }

    private void PlayFight(DataBind element, WorldBaseObject shown)
    {
        // Bind plays the fight only for a count above zero, so clearing it keeps the next bind
        // from playing the same attack again.
        shown.SetAttackCountZero();
        element.SetActive(true);
        element.GetComponentsInChildren<ParticleSystem>().ForEach(particles => particles.Play());
        ASoundManager.AddAudioSourceWithSoundId("worldmap_fight");
        // Drops the pending hide of an earlier attack. With attacks at 0 and 3 seconds the panel
        // goes at 8 seconds, not at 5.
        CancelCall(nameof(CanclePlayAttackAnimation));
        CallLater(CanclePlayAttackAnimation, FightSeconds);
    }

    private void OpenPopup(WorldBaseObject tapped)
    {
        var enemyDialog = tapped is WorldMonster ? EnemyDialogs[0]
            : BossUtils.IsBoss(tapped.objectType) ? EnemyDialogs[1]
            : BossUtils.IsMechBoss(tapped.objectType) ? EnemyDialogs[2] : null;
        var dialog = AUIManager.OpenDialog(AUIManager.ViewFolder + (enemyDialog ?? "modulesDialogWorld12")).AddBeginClose(_ => ATiledMap.Instance?.SetMapDirty(false));
        if (enemyDialog is not null)
            return;
        var (position, isInWorld) = (Node.Position, Node.Layer != Layers.UI);
        // A model on the UI layer already has a UI position; one in the world must be converted
        // first.
        dialog.Node.Position = isInWorld ? AGameTools.WorldToUI(position) : position;
        dialog.AddOpened(opened => opened.SetFollow(position, isInWorld));
    }

    private void Show(string key, bool isShown) => GetDataBind(key)?.SetActive(isShown);
}
