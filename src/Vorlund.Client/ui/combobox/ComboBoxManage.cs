namespace Vorlund.Client.UI;

/// <summary>A demonstration: gives two items to each combo box that is tagged "ComboBox" and named "iTEM".</summary>
public sealed class ComboBoxManage : Component
{
    public List<ComboBox> L_ComboBoxControls = [];

    protected override void OnStart()
    {
        L_ComboBoxControls = Scene.Current.FindAll<ComboBox>().FindAll(box => box.Node.Tag == "ComboBox");
        foreach (var box in L_ComboBoxControls.Where(box => box.Node.Name == "iTEM"))
            box.AddItems(new ComboBoxItem("itemComb1", onSelect: ItemComb1), new ComboBoxItem("itemComb2", onSelect: ItemComb2));
    }

    private static void ItemComb1() => ADebug.Log("hello1");

    private static void ItemComb2() => ADebug.Log("hello2");
}
