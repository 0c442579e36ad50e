namespace Vorlund.Client.UI;

/// <summary>Gives a button's node a component by class name, and has clicks send it a message. Each update adds a listener.</summary>
public sealed class ButtoCompMapper(Component? comp) : BaseMapper
{
    public string? onEventClassName;
    public string? onEventFuncName;

    private readonly Button? buttonComp = comp as Button;

    public ButtoCompMapper() : this(null) { }

    public override void UpdateData()
    {
        var type = typeof(BaseMapper).Assembly.GetTypes()
            .FirstOrDefault(type => type.Name == onEventClassName && type.IsSubclassOf(typeof(Component)));
        if (type is null)
        {
            ADebug.Log("Can't Find Type{0}", onEventClassName);
        }
        else if (buttonComp is { Node: var node })
        {
            if (node.GetComponent(type) is null)
                node.AddComponent(type);
            buttonComp.OnClick.Add(() => node.SendMessage(onEventFuncName ?? ""));
        }
    }
}
