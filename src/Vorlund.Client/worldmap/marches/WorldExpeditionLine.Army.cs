/*
 * Builds the army widget of a march line and keeps its picture in step with the march.
 * CreateWidgets takes a spare widget or copies the template, puts it at the start of the way and
 * calls SetArmyDirection, which turns the march's kind into a picture template and its heading
 * into a number within it. The fields shownPicture and picture remember the outcome, so a repeated
 * call changes nothing, and a new heading of the same kind only switches child nodes.
 */
namespace Vorlund.Client.World;

// The army's widget: which picture it shows, and which way that faces.
public sealed partial class WorldExpeditionLine
{
    private const string ArmyWidgetPath = "default/Game/Prefabs/WorldMap/line_troops";
    private const string ArmyPicturePrefix = "default/Game/Prefabs/WorldMap/troops_type_";
    private const string HitEffectPath = "default/Game/Prefabs/WorldMap/armyAttacked";
    private const int Directions = 16;
    private const int ScoutPicture = 0;
    private const int ArmyPicture = 5;
    private const int MonsterPicture = 6;
    private const int MechArmyType = 10;

    /// <summary>The parent of all army widgets.</summary>
    public static Node? uiLineRoot;

    /// <summary>
    /// Null on a new line, so the first SetArmyDirection does its work even when a spare widget
    /// already holds a picture with another line's heading.
    /// </summary>
    private LineTroopViewInfo? shownPicture;

    /// <summary>The number of an army's picture template, and of the direction in it.</summary>
    public readonly record struct LineTroopViewInfo(int armyType, int state, int order = 0);

    public override void SetVisible(bool visible)
    {
        lineObj.Live()?.GetComponentInChildren<MeshView>()?.Enabled = visible;
        setVisibleExceptLine(visible);
    }

    /// <summary>
    /// Leaves the path's mesh alone. Showing the army also runs SetArmyDirection, which swaps the
    /// picture if the march's kind has changed since it was last set.
    /// </summary>
    public void setVisibleExceptLine(bool visible)
    {
        lineArmy.Live()?.Active = visible;
        lineFlag?.linkedTransform.Live()?.Active = visible;
        if (visible)
            SetArmyDirection(Directions);
    }

    /// <summary>
    /// The heading is that of the whole way, not of the army's present position. Nothing happens
    /// while the widget is gone or has fewer than two children, and shownPicture then keeps its old
    /// value, so a later call tries again.
    /// </summary>
    public void SetArmyDirection(int directions)
    {
        var heading = InWorld(eTiledPos) - InWorld(startingCoordinate);
        var wanted = new LineTroopViewInfo(PictureType(), GetStateDir(GetAngle(heading.AsVector2()), directions));
        if (lineArmy.Live() is not { Children: [var placeholder, var holder, ..] } || wanted == shownPicture)
            return;

        shownPicture = wanted;
        placeholder.Active = false;
        // A picture holds all its headings, so a new copy is needed only when the type differs or
        // the held node has been destroyed.
        if (picture is not { Node: var held, ArmyType: var type } || type != wanted.armyType || !held.Exists())
        {
            holder.DestroyChildren();
            picture = new HeldPicture(AResource.Instantiate($"{ArmyPicturePrefix}{wanted.armyType}", holder)!, wanted.armyType);
        }
        var instance = picture.Value.Node;
        ShowHeading(instance.Require<RenderTestVisible>().firstChild!, wanted.state);
        if (instance.Children is [_, _, var badges, ..])
            ShowMech(badges);
    }

    /// <summary>Degrees from +x, counter-clockwise, between -180 and 180.</summary>
    public static float GetAngle(Vector2 direction)
    {
        var angle = Math.Abs(float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)));
        return direction.Y > 0 ? angle : -angle;
    }

    /// <summary>The number of the picture for an angle; 1 heads along +x.</summary>
    public static int GetStateDir(float angle, int directions)
    {
        // Adding half a step centres each picture on its heading, and the remainder wraps the last
        // half step round to 1. With 16 directions a step is 22.5: -90 becomes 270, and 281.25 /
        // 22.5 gives 12, so picture 13; -5 becomes 355, and 366.25 / 22.5 gives 16, which wraps to
        // picture 1.
        var step = 360f / directions;
        return (int)(((angle < 0 ? angle + 360 : angle) + step / 2) / step) % directions + 1;
    }

    /// <summary>Shows the hit of an alliance tower.</summary>
    public void SetArmyAttacked()
    {
        if (lineArmy.Exists())
            AResource.Instantiate(HitEffectPath, lineArmy)?.Destroy(delay: 1);
    }

    private void CreateWidgets(Parts? spare)
    {
        // The root is shared by all lines and is made again if it has been destroyed.
        if (!uiLineRoot.Exists())
        {
            uiLineRoot = new Node(nameof(uiLineRoot), ASceneManager.Instance.WorldUIRoot) { Layer = Layers.UI };
            uiLineRoot.SendToBack();
        }
        linkedTransform = lineArmy = spare?.Army ?? AResource.Instantiate(ArmyWidgetPath, uiLineRoot)!;
        picture = spare?.Picture;
        lineArmy.Drifts = true;
        currentPosition = InWorld(startingCoordinate);
        lineArmy.Position = AGameTools.WorldToUI(currentPosition);
        SetArmyDirection(Directions);

        var march = linkExpedition;
        var isHomeward = march.targetPosition == ANetModulesDataAtlas.CurrentCity?.position;
        // Only the player's own marches mark their target with a flag, and not rallies or marches
        // bound for the current city.
        if (!march.isJiJie && march.GetBelong() == WorldObjectBelong.Self && !isHomeward)
            lineFlag = WorldLineFlag.Add(MapTool.MakeKey(march.TargetTile.X, march.TargetTile.Y), this);
    }

    private int PictureType() => linkExpedition.IsScouting ? ScoutPicture
        : linkExpedition.countdownInfo.type == MarchState.MonsterAttack ? MonsterPicture : ArmyPicture;

    /// <summary>Shows the picture of that heading alone; the others stay, switched off, for a line that heads elsewhere.</summary>
    private static void ShowHeading(Node pictures, int direction)
    {
        foreach (var child in pictures.Children)
        {
            // Children whose key is not a number are left as they are.
            if (int.TryParse(child.GetComponent<DataBind>()?.key, CultureInfo.InvariantCulture, out var number))
                child.Active = number == direction;
        }
    }

    private void ShowMech(Node badges)
    {
        var mech = linkExpedition.playerTroopList.SelectMany(share => share.troopList)
            .Select(troop => ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId))
            .LastOrDefault(army => army?.armyType == MechArmyType);
        // Inactive elements are searched too, because an earlier call may have switched the root
        // off. If several mechs march, the last one listed gives the icon.
        foreach (var element in badges.GetComponentsInChildren<DataBind>(includeInactive: true))
        {
            if (element.key == "robot_root")
                element.SetActive(mech is not null);
            else if (element.key == "robot_icon" && mech is { iconId.Length: > 0 })
                element.SetIcon(mech.iconId);
        }
    }
}
