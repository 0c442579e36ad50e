namespace Vorlund.Client.Core;

// Buttons, clips and the player's input.
public static partial class AGameTools
{
    /// <summary>Makes <paramref name="onClick"/> the button's only listener.</summary>
    public static void AddListener(Button? btn, Action? onClick)
    {
        var clicks = btn.Live()?.OnClick;
        if (onClick is null)
            clicks?.RemoveAll();
        else
            clicks?.Set(onClick);
    }

    public static void SetActive(Button? btn, bool active)
    {
        if (btn.Exists())
            btn.Node.Active = active;
        else
            ADebug.LogError("button:[{0}] is null", "");
    }

    public static bool IsActive(Component? tran) => tran.Exists() && tran.Node.Active;

    public static void TogglesDown(IEnumerable<Toggle> toggles)
    {
        foreach (var toggle in toggles)
            toggle.IsOn = false;
    }

    /// <summary>The child of that name or path; else the first found that way under each child in turn.</summary>
    public static Node? FindDeepChild(Node? parent, string childName) =>
        parent?.Find(childName)
            ?? parent?.Children.Select(child => FindDeepChild(child, childName)).FirstOrDefault(it => it is not null);

    /// <summary>Orders the children from the highest to the lowest, so that the nearer ones draw on top.</summary>
    public static void SortChildrenByY(Node parent) => ACoroutineManager.StartCoroutineTask(CoroutinSortChildrenByY(parent));

    public static IEnumerator<float> CoroutinSortChildrenByY(Node parent)
    {
        var children = parent.Children.ToList();
        yield return FrameScheduler.NextFrame;
        children = [.. children.OrderByDescending(child => child.LocalPosition.Y)];
        yield return FrameScheduler.NextFrame;
        foreach (var (index, child) in children.Where(child => child.Exists() && child.Parent == parent).Index())
            child.SiblingIndex = index;
    }

    /// <summary>Makes a call at its end the only event of a clip: the one at that index, or the animator's default.</summary>
    public static void AddActionInAnimationEnd(Animator animator, string actionName, int? index = null)
    {
        var clip = index is null ? animator.FindClip(animator.Default) ?? animator.Clips[0] : animator.Clips[index.Value];
        clip.Events = [new ClipEvent { Time = clip.Length, Method = actionName }];
    }

    public static void PlayAnim(Animator anim, string actionName) => anim.Play(actionName);

    /// <summary>
    /// Switches all pointer input off or on, unless a guide owns it. With <paramref name="autoRestore"/> it comes back by itself.
    /// </summary>
    public static void SetPlayerInput(bool enable, bool autoRestore = true)
    {
        if (BGuide.Instance.IsGuideRunning() || BGuide.Instance.IsGuideTriggering() || !TaskGuide.Instance.IsGuideStop())
            return;

        PlayerInput.Switch(enable, "AgameTools.SetPlayerInput");
        if (autoRestore)
            PlayerInputAutoRestore.Instance.GetPlayerInputState(enable);
    }

    public static void MakeButtonGrey(Button? button, bool canClick)
    {
        if (button.Exists())
            SetButtonLook(button, canClick, look => look.greySpriteIconID);
    }

    public static void MakeButtonNormal(Button? button, bool canClick)
    {
        if (button.Exists())
            SetButtonLook(button, canClick, look => look.normalSpriteIconID);
        else
            ADebug.LogWarning("该界面上的按钮 null");
    }

    /// <summary>Greys a button, by its grey picture if it names one. A button that is not grey can always be clicked.</summary>
    public static void MakeButtonGrayOrNormal(Button? button, bool gray, bool canClick = false)
    {
        if (button.Exists() && button.GetComponent<NormalAndGrey>() is null)
        {
            button.Interactable = canClick || !gray;
            SetPicturesGrey(button.Node, gray);
        }
        else if (gray)
        {
            MakeButtonGrey(button, canClick);
        }
        else
        {
            MakeButtonNormal(button, canClick: true);
        }
    }

    /// <summary>Greys or restores a button's pictures, and leaves it as clickable as it is.</summary>
    public static void MakeRectTransformGray(Button button, bool gray) => SetPicturesGrey(button.Node, gray);

    private static void SetButtonLook(Button button, bool canClick, Func<NormalAndGrey, string?> iconOf)
    {
        button.Interactable = canClick;
        if (button.GetComponent<NormalAndGrey>() is not { } look)
            ADebug.LogError("该界面上的按钮没有挂接NormalAndGrey脚本，请找策划核实！");
        else if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconOf(look)) is { } icon)
            SetImageSprite(button.GetComponent<Image>(), icon);
        else
            ADebug.LogError("NormalAndGrey脚本没有正确填写，请找策划核实！");
    }
}
