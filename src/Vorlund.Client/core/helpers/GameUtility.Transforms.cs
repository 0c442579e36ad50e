/*
 * Moves, turns, scales and sizes nodes, either directly or through the component that sits on
 * them. The QV setters and SetContentSize run through Change and hand back their target for
 * chaining. The Set...X, Y and Z methods change one axis and return nothing; their component forms
 * find the node with getRectransform and pass it to the node forms, which skip a missing one. The
 * getters read one axis and fall back to 0.
 */
namespace Vorlund.Client.Core;

public static partial class GameUtility
{
    // The QV setters return their first argument, so that they can be chained.
    public static Node QVSetParent(this Node node, Node? parent, bool keepWorldPosition = false) =>
        Change(node, it => it.SetParent(parent, keepWorldPosition));

    /// <summary>
    /// Sets Position, while QVSetLocalPosition below sets LocalPosition. The node must not be null,
    /// because the lambda uses it unchecked.
    /// </summary>
    public static Node QVSetPosition(this Node node, Vector3 value) => Change(node, it => it.Position = value);
    public static Node QVSetPosition(this Node node, float x, float y, float z) => node.QVSetPosition(new Vector3(x, y, z));

    public static Node QVSetLocalPosition(this Node node, Vector3 value) => Change(node, it => it.LocalPosition = value);
    public static Node QVSetLocalPosition(this Node node, float x, float y, float z) => node.QVSetLocalPosition(new Vector3(x, y, z));

    public static Node QVSetLocalRotation(this Node node, Vector3 value) => Change(node, it => it.LocalEulerAngles = value);
    public static Node QVSetLocalRotation(this Node node, float x, float y, float z) => node.QVSetLocalRotation(new Vector3(x, y, z));

    public static Node QVSetLocalScale(this Node node, Vector3 value) => Change(node, it => it.LocalScale = value);
    public static Node QVSetLocalScale(this Node node, float x, float y, float z) => node.QVSetLocalScale(new Vector3(x, y, z));
    /// <summary>
    /// Scales X and Y only and sets Z to 1: a factor of 2 gives (2, 2, 1).
    /// </summary>
    public static Node QVSetLocalScale(this Node node, float factor) => node.QVSetLocalScale(factor, factor, 1);

    public static Node QVSetContentSize(this Node node, float width, float height) =>
        Change(node, it => it.Size = new Vector2(width, height));

    /// <summary>
    /// Uses just the width and height of the rect; its position is ignored. The generic return type
    /// keeps the caller's own component type through the chain.
    /// </summary>
    public static T QVSetContentSize<T>(this T target, Rect rect) where T : Component =>
        target.SetContentSize(rect.Width, rect.Height);

    /// <summary>
    /// Reaches for Node directly, so a null target throws here, whereas the QVSetLocalPos methods
    /// below go through setters that skip a missing component.
    /// </summary>
    public static T QVSetLocalScale<T>(this T target, Vector3 value) where T : Component =>
        Change(target, it => it.Node.LocalScale = value);

    public static T QVSetLocalPosX<T>(this T target, float value) where T : Component =>
        Change(target, it => it.SetLocalPositionX(value));

    public static T QVSetLocalPosY<T>(this T target, float value) where T : Component =>
        Change(target, it => it.SetLocalPositionY(value));

    public static T QVSetLocalPosZ<T>(this T target, float value) where T : Component =>
        Change(target, it => it.SetLocalPositionZ(value));

    /// <summary>
    /// With a missing component nothing is resized, and the target is still returned, so a chain
    /// may carry null onwards.
    /// </summary>
    public static T SetContentSize<T>(this T target, float width, float height) where T : Component? =>
        Change(target, it => getRectransform(it)?.QVSetContentSize(width, height));

    public static void SetLocalPosition(this Component? target, Vector3 value) => getRectransform(target)?.LocalPosition = value;

    /// <summary>
    /// Reads the vector, replaces one axis and writes the whole back. The right side is evaluated
    /// only when Live() gives a node, which is why node! cannot be null there. The other
    /// single-axis node setters rely on the same rule.
    /// </summary>
    public static void SetLocalPositionX(this Node? node, float value) => node.Live()?.LocalPosition = node!.LocalPosition.SetX(value);
    public static void SetLocalPositionY(this Node? node, float value) => node.Live()?.LocalPosition = node!.LocalPosition.SetY(value);
    public static void SetLocalPositionZ(this Node? node, float value) => node.Live()?.LocalPosition = node!.LocalPosition.SetZ(value);
    /// <summary>
    /// getRectransform gives null for a missing component, and the node overload accepts that, so
    /// no check is needed here.
    /// </summary>
    public static void SetLocalPositionX(this Component? target, float value) => getRectransform(target).SetLocalPositionX(value);
    public static void SetLocalPositionY(this Component? target, float value) => getRectransform(target).SetLocalPositionY(value);
    public static void SetLocalPositionZ(this Component? target, float value) => getRectransform(target).SetLocalPositionZ(value);
    /// <summary>
    /// A result of 0 can mean a missing component as well as a real position of 0.
    /// </summary>
    public static float GetLocalPositionX(this Component? target) => getRectransform(target)?.LocalPosition.X ?? 0;
    public static float GetLocalPositionY(this Component? target) => getRectransform(target)?.LocalPosition.Y ?? 0;
    public static float GetLocalPositionZ(this Component? target) => getRectransform(target)?.LocalPosition.Z ?? 0;

    public static void SetLocalScaleX(this Node? node, float value) => node.Live()?.LocalScale = node!.LocalScale.SetX(value);
    public static void SetLocalScaleY(this Node? node, float value) => node.Live()?.LocalScale = node!.LocalScale.SetY(value);
    public static void SetLocalScaleZ(this Node? node, float value) => node.Live()?.LocalScale = node!.LocalScale.SetZ(value);
    public static void SetLocalScaleX(this Component? target, float value) => getRectransform(target).SetLocalScaleX(value);
    public static void SetLocalScaleY(this Component? target, float value) => getRectransform(target).SetLocalScaleY(value);
    public static void SetLocalScaleZ(this Component? target, float value) => getRectransform(target).SetLocalScaleZ(value);
    /// <summary>
    /// A missing component reads as scale 0, not 1, so setScaleX_Y gets 0 from here when its bar is
    /// gone.
    /// </summary>
    public static float GetLocalScaleX(this Component? target) => getRectransform(target)?.LocalScale.X ?? 0;
    public static float GetLocalScaleY(this Component? target) => getRectransform(target)?.LocalScale.Y ?? 0;
    public static float GetLocalScaleZ(this Component? target) => getRectransform(target)?.LocalScale.Z ?? 0;

    /// <summary>
    /// Replaces one of the local Euler angles and writes the other two back as they were read.
    /// </summary>
    public static void SetLocalRotationX(this Node? node, float value) =>
        node.Live()?.LocalEulerAngles = node!.LocalEulerAngles.SetX(value);
    public static void SetLocalRotationY(this Node? node, float value) =>
        node.Live()?.LocalEulerAngles = node!.LocalEulerAngles.SetY(value);
    public static void SetLocalRotationZ(this Node? node, float value) =>
        node.Live()?.LocalEulerAngles = node!.LocalEulerAngles.SetZ(value);
    public static void SetLocalRotationX(this Component? target, float value) => getRectransform(target).SetLocalRotationX(value);
    public static void SetLocalRotationY(this Component? target, float value) => getRectransform(target).SetLocalRotationY(value);
    public static void SetLocalRotationZ(this Component? target, float value) => getRectransform(target).SetLocalRotationZ(value);

    /// <summary>
    /// Runs the change, then returns the same target that came in. It does no null check, so each
    /// lambda has to cope with a missing target or require one.
    /// </summary>
    private static T Change<T>(T target, Action<T> change)
    {
        change(target);
        return target;
    }
}
