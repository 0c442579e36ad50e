using System.Runtime.InteropServices;

namespace Vorlund.Engine;

// Place, turn, scale and rectangle. X points right, y up and z into the screen.
// The anchored position is what is stored; the local and world positions follow from it.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector3 anchored;
    private Vector3 scale = Vector3.One;
    private Vector3 eulerAngles;
    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta;
    private Vector2 size;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    /// <summary>
    /// Counts the children that have worked out their matrix since this node's were last made stale, and is cleared as they
    /// are: while it is 0, no child holds a fresh matrix, and making this node's stale need not look at them; otherwise the
    /// look stops once it has found that many fresh. A list's content moved by a drag has hundreds of fresh nodes below it,
    /// most of them leaves; a world label moved with the camera has a dozen branches, of which only those that its object
    /// shows are fresh. A child made stale on its own is counted again when it is next fresh, so the count may be more than
    /// the fresh children but never less; held short of overflowing, it then has the look go through all of them.
    /// </summary>
    private int freshChildren;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchored.XY();
        set => SetPlacement(ref anchored, value.WithZ(anchored.Z));
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => anchored + AnchorPoint.WithZ();
        set => SetPlacement(ref anchored, value - AnchorPoint.WithZ());
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 LocalScale
    {
        get => scale;
        set => SetPlacement(ref scale, value);
    }

    /// <summary>The product of the scales from the root down, which ignores turns.</summary>
    public Vector3 WorldScale
    {
        get => scale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = above.X * above.Y * above.Z == 0 ? scale : value / above;
        }
    }

    /// <summary>The turn against the parent in degrees: about z (anticlockwise on the screen), then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => eulerAngles;
        set => SetPlacement(ref eulerAngles, value);
    }

    /// <summary>The turn about z alone, in degrees.</summary>
    public float Angle
    {
        get => eulerAngles.Z;
        set => LocalEulerAngles = eulerAngles with { Z = value };
    }

    /// <summary>The turn against the world.</summary>
    public Quaternion Rotation => (Parent?.Rotation ?? Quaternion.Identity) * Maths.Euler(eulerAngles);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(ref anchorMax, value);
    }

    /// <summary>The node's origin, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (SetShape(ref pivot, value))
            {
                NotifyRectChanged();
            }
        }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(ref sizeDelta, value);
    }

    /// <summary>The rectangle's actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => size.X;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => size.Y;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower left corner's offset from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle around the node's own origin.</summary>
    public Rect Rect => new(-size * pivot, size);

    /// <summary>The upright box in the world's x and y that holds the rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            ref readonly var matrix = ref LocalToWorld;
            var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X);
            var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
            return Rect.FromCenter(ToWorld(Rect.Center.WithZ()).XY(), across + up);
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                if (Parent is { } parent)
                {
                    localToWorld = LocalMatrix * parent.LocalToWorld;
                    if (parent.freshChildren < int.MaxValue)
                    {
                        parent.freshChildren++;
                    }
                }
                else
                {
                    localToWorld = LocalMatrix;
                }

                isMatrixStale = false;
            }

            return ref localToWorld;
        }
    }

    private Vector2 AnchorSpan => Parent is null ? default : Parent.size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? default : Parent.size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    private Matrix4x4 LocalMatrix
    {
        get
        {
            // A flat node often has a z scale of 0, which would leave the matrix without an inverse.
            var matrix = Matrix4x4.CreateScale(scale.X, scale.Y, scale.Z == 0 ? 1 : scale.Z);
            if (eulerAngles != default)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(Maths.Euler(eulerAngles));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point as this node sees it. A node scaled to nothing only subtracts its position.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint - Position;

    public void SetScale(float uniform) => LocalScale = new Vector3(uniform);

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor) => AnchorMin = AnchorMax = anchor;

    /// <summary>Makes the rectangle follow the parent's, less a margin on each side.</summary>
    public void Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margin), new Vector2(-margin));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    private void SetPlacement(ref Vector3 field, Vector3 value)
    {
        if (field != value)
        {
            field = value;
            InvalidateMatrix();
        }
    }

    private bool SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return false;
        }

        field = value;
        InvalidateMatrix();
        UpdateSize();
        return true;
    }

    private void UpdateSize()
    {
        var newSize = AnchorSpan + sizeDelta;
        if (newSize == size)
        {
            return;
        }

        size = newSize;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].UpdateSize();
        }

        NotifyRectChanged();
    }

    private void NotifyRectChanged()
    {
        Layout.MarkDirty(this);
        Notify(static component => component.OnRectChanged());
    }

    // A stale node has only stale nodes below it, since a fresh matrix is made from its parent's.
    private void InvalidateMatrix()
    {
        if (isMatrixStale)
        {
            return;
        }

        isMatrixStale = true;
        if (freshChildren == 0)
        {
            return;
        }

        var left = freshChildren;
        freshChildren = 0;
        foreach (var child in CollectionsMarshal.AsSpan(children))
        {
            if (!child.isMatrixStale)
            {
                child.InvalidateMatrix();
                if (--left == 0)
                {
                    return;
                }
            }
        }
    }
}
