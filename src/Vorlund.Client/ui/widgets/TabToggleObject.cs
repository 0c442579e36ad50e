namespace Vorlund.Client.UI;

/// <summary>On a tab's toggle: names its page, which is a child of the <see cref="TabPage"/> or else a template to copy.</summary>
public sealed class TabToggleObject : Component
{
    public Node? pageObject;

    /// <summary>Gives the page the position, scale and rotation below.</summary>
    public bool posSetting;
    public Vector3 pageLocalPostion;
    public Vector3 pageLocalScale = Vector3.One;
    public Vector3 pageLocalRotation;

    public Toggle Toggle => Node.Require<Toggle>();

    public void Load(Node parent)
    {
        if (pageObject is null)
        {
            ADebug.LogError("pageObject is null please setting in Inspector");
            return;
        }
        if (pageObject.Parent != parent)
        {
            pageObject = Template.Instantiate(pageObject, parent);
            GameUtility.AddChildToTarget(parent, pageObject);
        }
        if (posSetting)
            (pageObject.LocalPosition, pageObject.LocalScale, pageObject.LocalEulerAngles) =
                (pageLocalPostion, pageLocalScale, pageLocalRotation);
        pageObject.SendToBack();
        pageObject.SetActive(false);
    }

    /// <summary>The chosen tab cannot be clicked off.</summary>
    internal void Show(bool isChosen)
    {
        Toggle.IsOn = isChosen;
        Toggle.Enabled = !isChosen;
        pageObject?.SetActive(isChosen);
    }
}
