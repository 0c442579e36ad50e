/*
 * Launch code fills dooberArg, places the node and calls Initialize, which scatters the icon and
 * resets its timers. OnUpdate then counts up to the flight and calls Collect, whose tween raises
 * dooberCollected on landing. From there the icon goes back to the pool at once, or stays while
 * KeepPulsing runs the remaining pulses. Initialize clears both events, so listeners must be added
 * after it, for each flight.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.UI;

/// <summary>A reward icon that scatters, waits, flies along a curve to its counter, and returns to the pool.</summary>
public sealed class Doober : Component
{
    private const int ScatterColumns = 6;

    public DooberArg dooberArg = new();
    public Color textColor = Color.White;
    public string prefabName = "";

    /// <summary>
    /// Lets one flight start per Initialize, as OnUpdate calls Collect in every frame once the wait
    /// is over.
    /// </summary>
    private bool isCollectible = true;
    private float autoCollectTimeElapsed;
    private float tempTime;

    public event Action? dooberCollected;
    public event Action? dooberDropped;

    public MyImage? image { get; private set; }

    /// <summary>The frame of the amount.</summary>
    private Node? txObj => Node.Find("PowerGet");

    private Label? numTxt => Node.FindDescendant("num")?.GetComponent<Label>();

    /// <summary>Prepares a flight, and forgets the listeners of the last one.</summary>
    public void Initialize()
    {
        txObj?.SetActive(false);
        if (dooberArg.destinationT is null)
            ShowIcon();
        // Without a scatter its time is zeroed, so that OnUpdate does not wait for it.
        if (dooberArg.isDisperseOnMap)
            Disperse();
        else
            dooberArg.dispersalTime = 0;
        (autoCollectTimeElapsed, tempTime, isCollectible) = (0, 0, true);
        dooberCollected = dooberDropped = null;
    }

    /// <summary>
    /// Has to follow Initialize, which hides the frame. The number is switched on separately
    /// because DooberAutoDestroy switched it off after an earlier flight.
    /// </summary>
    public void SetPowerEffect(long amount)
    {
        txObj?.SetActive(true);
        if (numTxt is not { } label)
            return;
        label.Node.SetActive(true);
        (label.Text, label.Color) = ($"+{amount}", textColor);
    }

    public void Disperse()
    {
        var arg = dooberArg;
        ShowTest.OnMainScreen?.Tune(arg);
        Node.LocalScale *= arg.startScale;
        // Even indexes go right and odd ones left, in widening steps: 0 to 5 give 1, -1, 3, -3, 5,
        // -5, and 6 starts again at 1.
        var column = arg.index % 2 == 0 ? (arg.index + 1) % ScatterColumns : -(arg.index % ScatterColumns);
        var step = new Vector3(arg.headRange * column, Dice.Range(arg.rangeMinl, arg.rangeMaxl), 0);
        // OnUpdate adds the same stagger to its wait, so the rest between scatter and flight is
        // equal for the whole burst.
        var seconds = arg.dispersalTime + arg.eachOfTime * arg.index;
        Tweens.Sequence(Node)
            .Append(Node.TweenLocalPosition(Node.LocalPosition + step, seconds).WithEase(arg.dispearEase1))
            .Join(Node.TweenScale(arg.initScale, seconds).WithEase(arg.dispearEase2))
            .AppendCallback(() => dooberDropped?.Invoke());
    }

    public void Collect()
    {
        if (!isCollectible)
            return;
        isCollectible = false;
        // Added last, so it runs after the launch's listeners, which by then have made the first
        // pulse and set reached.
        dooberCollected += DooberAutoDestroy;
        var arg = dooberArg;
        // A live target node wins over the stored point. The goal is read once, as the flight
        // starts.
        var goal = arg.destinationT.Live()?.Position ?? arg.destination;
        var end = arg.isUI ? goal : AGameTools.WorldToUI(goal);
        Tweens.Sequence(Node)
            .Append(Node.TweenPath([Bend(Node.Position, end), end], arg.collectionTime).WithEase(arg.collectionEase))
            .Join(Node.TweenScale(arg.endScale, arg.collectionTime))
            .AppendCallback(() => dooberCollected?.Invoke());
        if (arg is { acquireType: AcquireType.Resources or AcquireType.Gold or AcquireType.CombatPower, animation: { } clip }
            && image?.GetComponent<Animator>() is { } anim)
        {
            AGameTools.PlayAnim(anim, clip);
        }
    }

    /// <summary>With a rolling time, the last pulse returns the icon to the pool instead.</summary>
    public void DooberAutoDestroy()
    {
        numTxt?.Node.SetActive(false);
        if (dooberArg.eachTime == 0)
            DooberManager.Hide(this);
    }

    protected override void OnUpdate()
    {
        var arg = dooberArg;
        autoCollectTimeElapsed += Clock.DeltaTime;
        if (autoCollectTimeElapsed > arg.dispersalTime + arg.dooberAutoCollectTime + arg.eachOfTime * arg.index)
            Collect();
        if (arg is { reached: true, reachAction: { } pulse, eachTime: > 0 })
            KeepPulsing(pulse);
        if (arg.reviseDesPosition)
            arg.reviseDesPosAction?.Invoke(arg);
    }

    /// <summary>
    /// Gives the midpoint, pushed sideways by pathOffset. From (0,0) to (400,0) with 200, arc_down
    /// bends through (200,-200) and arc_up through (200,200). A way of almost no length gets no
    /// push, which avoids dividing by zero.
    /// </summary>
    private Vector3 Bend(Vector3 start, Vector3 end)
    {
        var way = end - start;
        var side = way.Length() > 1e-5f ? new Vector3(way.Y, -way.X, 0) / way.Length() : Vector3.Zero;
        return (start + end) / 2 + side * (dooberArg.collectPath == CollectPath.arc_up ? -dooberArg.pathOffset : dooberArg.pathOffset);
    }

    /// <summary>
    /// Landing makes the first of five pulses, and this makes the other four, eachTime apart. A
    /// gain of 100 at 0.005 seconds each rolls for 0.5 seconds, so pulses come every 0.1.
    /// </summary>
    private void KeepPulsing(Action pulse)
    {
        if (tempTime >= dooberArg.eachTime && dooberArg.reachActionCount > 0)
        {
            tempTime = 0;
            pulse();
        }
        if (dooberArg.reachActionCount <= 0)
            DooberManager.Hide(this);
        tempTime += Clock.DeltaTime;
    }

    private void ShowIcon()
    {
        // A template with children shows the picture on its first child, otherwise on its own
        // node.
        image = (Node.ChildCount == 0 ? Node : Node.Children[0]).GetOrAddComponent<MyImage>();
        AGameTools.SetImageSprite(image, dooberArg.spritePrefabName, dooberArg.spriteName);
        image.PreserveAspect = true;
        image.Alpha = dooberArg.isShowImage ? 1 : 0;
        var hasOwnScale = dooberArg.customSize != Vector3.Zero;
        image.Node.LocalScale = hasOwnScale ? dooberArg.customSize : Vector3.One;
        if (!hasOwnScale)
            image.Node.Size = new Vector2(dooberArg.dooberSize);
    }
}
