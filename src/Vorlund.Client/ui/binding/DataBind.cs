namespace Vorlund.Client.UI;

/// <summary>Marks an element of a template for its view: by key, as a localized text, or as a button that runs a Module row.</summary>
public class DataBind : Component, IComparable<DataBind>
{
    /// <summary>Unique within the view. Empty for a text or module button that the view's code never touches.</summary>
    public string key = "";
    public bool isModule;
    public string moduleID = "";
    public bool isString;
    public string stringID = "";

    /// <summary>The rank among the elements of a view that binds at once.</summary>
    public int orderIndex;

    /// <summary>The key is one of those that <see cref="UIViewDataBind.SetGlobal"/> serves.</summary>
    public bool isGlobal;
    public bool isActiveOnAwake;

    private Action? moduleListener;

    /// <summary>The element's label or, for a widget such as a button, the first one inside it.</summary>
    public Label Text => field ??= Inside<Label>();

    /// <summary>The element's image, or the first one inside it.</summary>
    public Image Image => field ??= Inside<Image>();

    public RtlText RtlText => Inside<RtlText>();

    public MyImage MyImage => Inside<MyImage>();

    /// <summary>The text as it was set, before any right-to-left shaping.</summary>
    public string SourceText => Text is RtlText shaped ? shaped.SourceText : Text.Text;

    public Button Button => field ??= Node.Require<Button>();

    public Slider Slider => Inside<Slider>();

    public Toggle Toggle => Inside<Toggle>();

    public TextField TextField => Inside<TextField>();

    /// <summary>The element's component of a class, such as a list, or the first one inside it.</summary>
    public T Inside<T>() where T : Component => GetComponentInChildren<T>(includeInactive: true) ?? Node.Require<T>();

    public int CompareTo(DataBind? other) => string.CompareOrdinal(key, other?.key);

    public virtual string FormatString(DataBind element) => AGameTools.GetStringContentFormat(element.stringID);

    public void SetText(string? text) => Text.Text = text;

    public void SetText(long number) => SetText(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shows the text of an id, filled with the arguments.</summary>
    public void SetLocalized(string textId, params object?[] args) =>
        SetText(args.Length == 0 ? AGameTools.GetStringContentFormat(textId) : AGameTools.GetStringContentFormat(textId, args));

    /// <summary>Shows the sprite of an Iconlist row.</summary>
    public void SetIcon(string iconId) => AGameTools.SetImageSprite(Image, iconId);

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Makes <paramref name="action"/> the button's only listener, so binding again is harmless.</summary>
    public void OnClick(Action action) => Button.OnClick.Set(action);

    public void ResetActive() => SetActive(isActiveOnAwake);

    public void SetStringID(string id)
    {
        stringID = id;
        FillStringID();
    }

    public void FillStringID()
    {
        if (isString)
            TryFillText(FormatString(this));
    }

    public void SetModuleID(string id)
    {
        moduleID = id;
        FillModuleID();
    }

    /// <summary>Makes the module the only thing that a click does.</summary>
    public void FillModuleID()
    {
        if (!isModule || FindOrLog<Button>() is not { } button)
            return;
        button.OnClick.RemoveAll();
        BindButtonExpr(button.OnClick);
    }

    /// <summary>Marks the element as a module button; its view wires it with the next fill.</summary>
    public void MakeModuleButton(string id)
    {
        isModule = true;
        moduleID = id;
    }

    /// <summary>A text that no view has filled, as in a plain list cell, fills itself.</summary>
    protected override void OnCreate()
    {
        if (isString && GetComponentInChildren<Label>(includeInactive: true) != null && SourceText.Length == 0)
            FillStringID();
    }

    /// <summary>Lets a click run the module. This replaces the element's earlier module listener and keeps all others.</summary>
    internal void BindButtonExpr(Listeners click, Action? before = null)
    {
        if (moduleListener != null)
            click.Remove(moduleListener);
        moduleListener = () =>
        {
            ASoundManager.AddAudioSource(ASoundManager.Speaker, moduleID);
            before?.Invoke();
            DataBindView.DoModule(moduleID);
        };
        click.Add(moduleListener);
    }

    internal bool TryFillText(string text, string kind = "Text")
    {
        if (GetComponentInChildren<Label>(includeInactive: true) is not { } label)
        {
            LogMissing(kind);
            return false;
        }
        label.Text = text;
        return true;
    }

    internal T? FindOrLog<T>() where T : Component
    {
        var component = GetComponent<T>();
        if (component == null)
            LogMissing(typeof(T).Name);
        return component;
    }

    private void LogMissing(string kind) => ADebug.LogError("物体：{0}上缺少 {1}", Node.Name, kind);
}
