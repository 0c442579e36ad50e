namespace Vorlund.Client.World;

/// <summary>What a tap on a world-map object runs.</summary>
public sealed class WorldBuildingButton : Component
{
    public Listeners onClickList { get; } = new();

    /// <summary>An action that is listed already is not added twice.</summary>
    public void AddListener(Action action)
    {
        onClickList.Remove(action);
        onClickList.Add(action);
    }

    public void RemoveAllListener() => onClickList.RemoveAll();

    public void OnTabClick() => onClickList.Invoke();
}
