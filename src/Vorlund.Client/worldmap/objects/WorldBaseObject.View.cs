namespace Vorlund.Client.World;

// The model and the label, which an object borrows from the pool while it is near the screen.
public abstract partial class WorldBaseObject
{
    private const float ViewMargin = 0.3f;

    /// <summary>How far under the label's origin its name plate usually hangs.</summary>
    private static readonly Vector3 PlateDrop = new(0, 60, 0);

    public Vector3 WorldBaseObjectTransOffset = new(0, 20, 0);

    /// <summary>The template of the cell that the object holds.</summary>
    public string prePrefabPath = "";
    public WorldBufferCell? objectBufferCell;
    public Node? linkedTransform;
    public ViewOccupationLabelLogic? worldUICompoent;
    public WorldObjectCommonEventLogic? worldCommonEvent;
    public WorldView? meshRender;
    public bool forceUpdate;

    public virtual void SetActive(bool active) => SetVisible(active);

    /// <summary>Switches the parts of the model that depend on the record.</summary>
    public virtual void SetOutlook() { }

    public bool IsOutLookDirty() => IsOutLookDirty(GetPrefabPath());

    public virtual void setForceUpdate() => forceUpdate = true;

    /// <summary>Where the objects near the view lie, within which they take their views.</summary>
    public static Sight NearView() => Sight.Around(ViewMargin);

    /// <summary>Runs for every held tile whenever the camera or the map has changed, with <see cref="NearView"/> of the moment.</summary>
    public void Update(Sight near)
    {
        UpdateBufferTransform(near);
        if (worldUICompoent.Live() is { } label && linkedTransform.Live() is { } model)
            PlaceLabel(label.Node, model);
    }

    /// <summary>
    /// Takes, swaps or places the view cell when the object is within <paramref name="extends"/> screens of the view.
    /// </summary>
    public void UpdateBufferTransform(float extends) => UpdateBufferTransform(Sight.Around(extends));

    private void UpdateBufferTransform(Sight near)
    {
        if (!(near.Holds(MapTool.Tile2World(linkedTile.tilePos)) || ExistMyTroops) || GetPrefabPath() is not { Length: > 0 } path)
            return;
        if (objectBufferCell is { } outdated && IsOutLookDirty(path))
        {
            WorldBufferManager.Instance.RemoveCache(prePrefabPath, outdated);
            objectBufferCell = null;
        }
        if (objectBufferCell is null)
        {
            objectBufferCell = WorldBufferManager.Instance.GetBufferCell(path, this);
            prePrefabPath = path;
            UpdateTransform();
        }
        if (forceUpdate)
        {
            forceUpdate = false;
            objectBufferCell.OnUsed(this);
            UpdateTransform();
        }
    }

    /// <summary>Adopts the model and the label of the bound cell.</summary>
    public void UpdateTransform()
    {
        if (objectBufferCell is not { objectTranform: { } model } cell)
            return;
        if (cell.loadUI)
            worldUICompoent = cell.UITransform?.GetComponent<ViewOccupationLabelLogic>();
        linkedTransform = model;
        worldCommonEvent = model.GetComponent<WorldObjectCommonEventLogic>();
        worldCommonEvent?.linkBaseObj = this;
        model.Name = $"<{(int)linkedTile.tilePos.X}-{(int)linkedTile.tilePos.Y}>";
        meshRender = model.GetComponentInChildren<WorldView>();
        SetOutlook();
        RefreshUI();
    }

    /// <summary>Forgets a cell that the pool has taken back, whose model and label will serve another object.</summary>
    public void ReleaseView() =>
        (objectBufferCell, linkedTransform, worldUICompoent, worldCommonEvent, meshRender) = (null, null, null, null, null);

    /// <summary>Takes the views of an earlier record of the same object.</summary>
    public void TakeViewOf(WorldBaseObject earlier)
    {
        if (earlier == this || earlier.objectBufferCell is not { } cell)
            return;
        (objectBufferCell, prePrefabPath) = (cell, earlier.prePrefabPath);
        (linkedTransform, worldUICompoent) = (earlier.linkedTransform, earlier.worldUICompoent);
        cell.linkedWorldObject = this;
        earlier.ReleaseView();
        setForceUpdate();
    }

    public void RefreshUI()
    {
        worldUICompoent.Live()?.RefreshDataBind();
        worldUICompoent.Live()?.RefreshUI();
        worldCommonEvent.Live()?.RefreshDataBind();
        if (this is WorldPlayerCity && linkedTransform.Exists())
            SetOutlook();
    }

    public void RefreshUI(string key)
    {
        worldUICompoent.Live()?.RefreshDataBind(key);
        worldCommonEvent.Live()?.RefreshDataBind(key);
    }

    /// <summary>Destroys the model and the label. Their cell builds new ones when it is next used.</summary>
    public virtual void Destory()
    {
        linkedTransform.Live()?.DestroyNow();
        worldUICompoent.Live()?.Node.DestroyNow();
        ReleaseView();
    }

    public virtual void SetVisible(bool visible)
    {
        linkedTransform.Live()?.SetActive(visible);
        SetUIVisible(visible);
    }

    public void SetUIVisible(bool visible) => worldUICompoent.Live()?.Node.SetActive(visible);

    /// <summary>Shows one of the variants below a child of the model, hides the others, and returns it.</summary>
    protected Node? ShowVariant(string group, string? variant)
    {
        if (linkedTransform.Live()?.Find(group) is not { } variants)
            return null;
        foreach (var child in variants.Children)
            child.SetActive(child.Name == variant);
        return variants.Children.FirstOrDefault(child => child.Active);
    }

    /// <summary>The plate keeps to the foot of the model at any zoom, but changes its size less, so as to stay legible.</summary>
    private void PlaceLabel(Node label, Node model)
    {
        var modelScale = 1 / CameraGestureEvent.Instance.curScale;
        var labelScale = MathF.Cbrt(modelScale);
        var drop = WorldBaseObjectTransOffset * modelScale + PlateDrop * (modelScale - labelScale);
        label.LocalScale = new Vector3(labelScale, labelScale, 1);
        label.LocalPosition = AGameTools.WorldToUI(model.LocalPosition) - drop;
    }

    private bool IsOutLookDirty(string path) => prePrefabPath.Length > 0 && prePrefabPath != path;

    /// <summary>The ground that the main camera sees, widened on each side by a share of the screen, edges included.</summary>
    public readonly struct Sight(Vector3 low, Vector3 high)
    {
        public static Sight Around(float margin)
        {
            var scenes = ASceneManager.Instance;
            var camera = scenes.MainWorldCamera.Require<Camera>();
            var depth = Math.Abs(camera.Node.Position.Z - scenes.WorldMapRoot.Position.Z);
            return new Sight(
                camera.ViewportToWorld(new Vector3(-margin, -margin, depth)),
                camera.ViewportToWorld(new Vector3(1 + margin, 1 + margin, depth)));
        }

        public bool Holds(Vector2 point) => low.X <= point.X && point.X <= high.X && low.Y <= point.Y && point.Y <= high.Y;
    }
}
