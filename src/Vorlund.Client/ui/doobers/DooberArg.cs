namespace Vorlund.Client.UI;

/// <summary>Which way a flight bends away from the straight line.</summary>
public enum CollectPath { arc_up, arc_down }

/// <summary>What one flying reward icon shows, where it goes and how it moves. Times are in seconds.</summary>
public sealed class DooberArg
{
    internal const int Pulses = 5;

    public string spritePrefabName = "";
    public string spriteName = "coin";
    public Iconlist? icon;
    public AGameConst.AcquireType acquireType;
    public Vector3 beginning;
    public float uiOffsetY;

    /// <summary>The start and the destination are points of the UI, and not of the world.</summary>
    public bool isUI = true;
    public bool isShowImage = true;

    /// <summary>Its place in its burst, which staggers its timing and its scatter.</summary>
    public int index;

    /// <summary>The template among the effects, which is also the pool.</summary>
    public string name = "doober";

    /// <summary>The wait between the scatter and the flight, which the entries copy to <see cref="dooberAutoCollectTime"/>.</summary>
    public float autoCollect = 0.5f;
    public float eachOfTime = 0.15f;
    public float pathOffset = 200;
    public float dispersalTime = 0.2f;
    public float collectionTime = 1;
    public float dooberAutoCollectTime = 0.5f;

    /// <summary>The amount gained.</summary>
    public long DobberAtainNum;
    public bool ShowDobberAtainNum;
    public float startScale = 0.2f, initScale = 1, endScale = 1;

    /// <summary>Unless zero, the picture's scale, in place of fitting it to <see cref="dooberSize"/>.</summary>
    public Vector3 customSize;
    public bool isDisperseOnMap;
    public float dooberSize = 100;
    public CollectPath collectPath = CollectPath.arc_down;

    /// <summary>Zero leaves it to the kind of gain.</summary>
    public Vector3 destination;
    public Node? destinationT;

    // How far the scatter goes up, and its step to the side.
    public int rangeMinl = 150, rangeMaxl = 200, headRange;
    public Ease collectionEase = Ease.InCirc, dispearEase1 = Ease.OutElastic, dispearEase2 = Ease.OutQuad;
    public string? animation;

    /// <summary>The element that pulses on arrival.</summary>
    public Node? tempObj;
    public Color textColor = Color.Black;
    public bool reached;
    public Action? reachAction;
    public int reachActionCount = Pulses;

    /// <summary>Calls <see cref="reviseDesPosAction"/> in every frame, so that it can move the destination.</summary>
    public bool reviseDesPosition;
    public Action<DooberArg>? reviseDesPosAction;
    public float maxtime = 1.5f, mintime = 0.3f, rollingDuration = 0.005f;

    /// <summary>How long the target's number takes to roll to its new value.</summary>
    public float rolltime;

    /// <summary>The time between two pulses.</summary>
    public float eachTime => rolltime / Pulses;

    public void CalculateTime() =>
        rolltime = DobberAtainNum == 0 ? 0 : Math.Max(mintime, Math.Min(maxtime, rollingDuration * DobberAtainNum));
}
