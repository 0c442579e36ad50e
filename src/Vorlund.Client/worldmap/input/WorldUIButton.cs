namespace Vorlund.Client.World;

/// <summary>The button on a march's army icon, which opens the march's popup.</summary>
public sealed class WorldUIButton : Button
{
    /// <summary>The node with the march's <see cref="WorldPathLogic"/>.</summary>
    public Node? linkSceneObj;

    /// <summary>A sound's id, or empty.</summary>
    public string audioEffectId = "";

    public void OnTabClick()
    {
        if (linkSceneObj.Live()?.GetComponent<WorldPathLogic>()?.lInfo is not { } line)
            return;

        if (audioEffectId != "")
            ASoundManager.AddAudioSourceWithSoundId(audioEffectId);
        ANetModulesDataAtlas.currentWorldObject = line as WorldBaseObject;
        ViewWorldObjectLogic.timerID = line.TroopId.ToString(CultureInfo.InvariantCulture);
        AUIManager.CloseDialog(WorldGestureEvent.PopupName);
        WorldGestureEvent.OpenPopup(dialog =>
        {
            dialog.Node.Position = Node.Layer == Layers.UI ? Node.Position : AGameTools.WorldToUI(Node.Position);
            dialog.SetFollow(Node);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClick.Add(OnTabClick);
    }
}
