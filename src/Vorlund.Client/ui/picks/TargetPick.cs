namespace Vorlund.Client.UI;

/// <summary>A bubble with an icon over an object of the city.</summary>
public sealed class TargetPick : Component
{
    public Iconlist? iconlist;
    public MyImage? icon;
    public Action? ClickHandler;

    /// <summary>The server time at which its countdown ends.</summary>
    public long endTime;
    public int duration;

    /// <summary>The balloon, which carries the button.</summary>
    public Node Sign => Node.Find("completeSign")!;

    public bool IsHidePick
    {
        get;
        set
        {
            field = value;
            if (value || ATargetPickManager.isShow)
                Node.SetActive(!value);
        }
    }

    public float progress => duration < 1 ? 1 : (duration - VLTime.SecondsUntil(endTime)) / duration;

    public string progressStr => VLTime.SecondsAsFormattedString((long)VLTime.SecondsUntil(endTime), showZeroHour: false);

    public void SetIcon(Iconlist row)
    {
        iconlist = row;
        AGameTools.SetImageSprite(icon, row);
    }

    public void OnClick() => ClickHandler?.Invoke();

    protected override void OnDestroy() => ATargetPickManager.instance?.Remove(this);
}
