/*
 * Mappers that each push their public fields into one kind of component, taken at construction. A
 * null component, or one of another kind, becomes null in the cast, and the update then leaves the
 * UI alone. SetData fills the fields by name and calls UpdateData; DeSerialize only copies fields,
 * except in the image and text mappers, which update at once.
 */
namespace Vorlund.Client.UI;

public sealed class ImageCompMapper(Component? comp) : BaseMapper
{
    /// <summary>The resource path of a sprite.</summary>
    public string? sImage;
    public int color;

    private readonly Image? imageComp = comp as Image;

    /// <summary>
    /// Lets the JSON serializer build the temporary mapper that DeSerialize copies from; the
    /// component field is private, so the copy leaves it alone.
    /// </summary>
    public ImageCompMapper() : this(null) { }

    public override void DeSerialize(string jdata)
    {
        base.DeSerialize(jdata);
        UpdateData();
    }

    public override void UpdateData()
    {
        if (!string.IsNullOrEmpty(sImage))
            imageComp?.Sprite = Sprite.Load(sImage);
        // The alpha is the top byte, so a colour left at 0 makes the image fully transparent.
        imageComp?.Color = MapperUtility.IntToColor(color);
    }
}

public sealed class TextCompMapper(Component? comp) : BaseMapper
{
    public string? text;
    public int color;

    private readonly Label? textComp = comp as Label;

    public TextCompMapper() : this(null) { }

    public override void DeSerialize(string jdata)
    {
        base.DeSerialize(jdata);
        UpdateData();
    }

    public override void UpdateData()
    {
        textComp?.Text = text;
        textComp?.Color = MapperUtility.IntToColor(color);
    }
}

/// <summary>Gives a button's node a component by class name, and has clicks send it a message. Each update adds a listener.</summary>
public sealed class ButtoCompMapper(Component? comp) : BaseMapper
{
    public string? onEventClassName;
    public string? onEventFuncName;

    private readonly Button? buttonComp = comp as Button;

    public ButtoCompMapper() : this(null) { }

    public override void UpdateData()
    {
        // Matches the simple name without its namespace, only in this assembly, and takes the
        // first hit.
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
            // The method name is read at the click, so a later change of the field also affects
            // listeners added before.
            buttonComp.OnClick.Add(() => node.SendMessage(onEventFuncName ?? ""));
        }
    }
}

public sealed class SliderCompMapper(Component? comp) : BaseMapper
{
    /// <summary>
    /// SetData wants the exact type: a boxed int or float throws here.
    /// </summary>
    public double value;
    public double minValue;
    public double maxValue;

    private readonly Slider? slider = comp as Slider;

    public SliderCompMapper() : this(null) { }

    /// <summary>The value is set first, under the old range.</summary>
    public override void UpdateData()
    {
        slider?.Value = (float)value;
        slider?.MinValue = (float)minValue;
        slider?.MaxValue = (float)maxValue;
    }
}

public sealed class ToggleCompMapper(Component? comp) : BaseMapper
{
    public bool isOn;

    private readonly Toggle? toggleComp = comp as Toggle;

    public ToggleCompMapper() : this(null) { }

    public override void UpdateData() => toggleComp?.IsOn = isOn;
}
