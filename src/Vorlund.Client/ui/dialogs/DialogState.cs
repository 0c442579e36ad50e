namespace Vorlund.Client.UI;

/// <summary>A named state of a dialog, with the nodes that show in it.</summary>
public sealed class DialogState
{
    public string name = "";
    public Node?[] array = [];

    internal void SetActive(bool active)
    {
        foreach (var node in array)
            node.Live()?.SetActive(active);
    }
}
