namespace Vorlund.Client.UI;

/// <summary>What dialog views and world-object panels share: they gather their elements and bind them by key.</summary>
public abstract partial class DataBindView : Component
{
    private const float ModuleInputPause = 0.2f;

    public readonly OrderedDictionary<string, DataBind> dataBindsDic = [];

    /// <summary>False binds in the order of <see cref="DataBind.orderIndex"/>, and runs each routine to its end at once.</summary>
    public bool isUseCoroutine = true;

    /// <summary>False leaves the first <see cref="FillDataBind"/> to the view or its opener.</summary>
    public bool isNeedBind = true;

    /// <summary>What the module button that is being wired will run before its module.</summary>
    protected Action? actionInModuleBegin;

    private readonly List<DataBind> elements = [];

    /// <summary>Runs a Module row. Input pauses for a moment, so that a double click cannot run two.</summary>
    public static void DoModule(string? moduleId)
    {
        AUIManager.PauseInput(ModuleInputPause);
        if (ADataAtlasManager.GetDataWithTypeById<Module>(moduleId) is { } module)
            RunModule(module);
    }

    internal static void RunModule(Module module)
    {
        var holds = string.IsNullOrEmpty(module.conditions) || ProtoExpression.IsTruePostfix(module.conditions);
        Run(holds ? module.operationIf : module.operationElse);
        Run(module.operationFinally);

        static void Run(List<string>? operations) =>
            operations?.ForEach(operation => ProtoExpression.ExecuteExpressionPostfix(operation));
    }

    public DataBind? GetDataBind(string key) => dataBindsDic.GetValueOrDefault(key);

    /// <summary>Fills texts, wires module buttons and binds every other element. It may be called again.</summary>
    public void FillDataBind()
    {
        foreach (var element in elements.Where(element => element.Exists()).ToArray())
            Fill(element);
    }

    /// <summary>Binds every keyed element again, texts and module buttons included.</summary>
    public void RefreshDataBind()
    {
        foreach (var element in dataBindsDic.Values.ToArray())
            refreshDataBind(element);
    }

    /// <summary>Binds the elements of these keys again. Unknown keys and a destroyed view are ignored.</summary>
    public void RefreshDataBind(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (!IsDestroyed && GetDataBind(key) is { } element)
                BindOrServe(element);
        }
    }

    /// <summary>Draws the view anew as on creation: its beginning, every keyed element, and its end.</summary>
    protected void DrawAgain()
    {
        StartBegin();
        RefreshDataBind();
        StartEnd();
    }

    public void refreshDataBind(DataBind element)
    {
        if (element.key.Length == 0 || !element.Exists())
            return;
        Bind(element);
        if (BindRoutine(element) is not { } routine)
            return;
        if (isUseCoroutine)
            ACoroutineManager.StartCoroutineTask(WhileAlive(routine), Segment.Update);
        else
            RunToEnd(routine);
    }

    public virtual void FillDataFromSouce(string[] source) { }

    /// <summary>Serves an element that is flagged <see cref="DataBind.isGlobal"/>.</summary>
    public virtual void SetGlobal(DataBind element) { }

    /// <summary>Shows the model in one element, usually by a switch over its key. Runs on creation and on every refresh.</summary>
    protected virtual void Bind(DataBind element) { }

    /// <summary>The part of an element's binding that has to wait, or null. It ends with the view.</summary>
    protected virtual IEnumerator<float>? BindRoutine(DataBind element) => null;

    /// <summary>Runs on creation, when the elements are gathered and not yet filled.</summary>
    protected virtual void StartBegin() { }

    /// <summary>Runs on creation, after the fill.</summary>
    protected virtual void StartEnd() { }

    protected virtual string FormatString(DataBind element) => element.FormatString(element);

    protected override void OnCreate()
    {
        InitDataBind();
        StartBegin();
        if (isNeedBind)
            FillDataBind();
        StartEnd();
    }

    /// <summary>Gathers the elements on and below the node anew, those of nested views included. A repeated key ends it.</summary>
    public void InitDataBind()
    {
        dataBindsDic.Clear();
        elements.Clear();
        IEnumerable<DataBind> found = GetComponentsInChildren<DataBind>(includeInactive: true);
        foreach (var element in isUseCoroutine ? found : found.OrderBy(element => element.orderIndex))
        {
            if (element.key.Length > 0 && !dataBindsDic.TryAdd(element.key, element))
            {
                ADebug.LogError("发现重复的KEY值: key = {0}，分别是：\n {1} 和 {2}",
                    element.key, DottedPath(dataBindsDic[element.key]), DottedPath(element));
                return;
            }
            elements.Add(element);
            OnGathered(element);
        }
    }

    private protected virtual void OnGathered(DataBind element) { }

    private protected abstract void Fill(DataBind element);

    private protected void BindOrServe(DataBind element)
    {
        if (element.isGlobal)
            SetGlobal(element);
        else
            refreshDataBind(element);
    }

    private static string DottedPath(DataBind element) => element.Node.Path.Replace('/', '.');

    private static void RunToEnd(IEnumerator<float> routine)
    {
        while (routine.MoveNext())
            continue;
    }

    private IEnumerator<float> WhileAlive(IEnumerator<float> routine)
    {
        while (!IsDestroyed && routine.MoveNext())
            yield return routine.Current;
    }
}
