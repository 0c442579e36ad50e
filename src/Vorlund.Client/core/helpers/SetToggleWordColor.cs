namespace Vorlund.Client.Core;

/// <summary>Colours the labels of a toggle by its state. Wire <see cref="SetColor"/> to the toggle's change.</summary>
public sealed class SetToggleWordColor : Component
{
    public Color colorIsOn = Color.White;
    public Color colorNotOn = Color.FromBytes(109, 136, 154);

    private List<Label> textList = [];

    public void SetColor() => textList.ForEach(label => label.Color = Node.Require<Toggle>().IsOn ? colorIsOn : colorNotOn);

    protected override void OnStart()
    {
        textList = GetComponentsInChildren<Label>(includeInactive: true);
        SetColor();
    }
}
