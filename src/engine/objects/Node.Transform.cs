using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

// The transform: y points up, and angles are degrees counter-clockwise.
public partial class Node
{
    private Matrix3x2 _localToWorld;
    private bool _isTransformCurrent;

    public virtual Vector2 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    public float LocalRotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The position in the world.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The scale in the world, leaving aside any shear.</summary>
    public Vector2 Scale
    {
        get => LocalScale * ParentScale;
        set => LocalScale = ParentScale is { X: not 0, Y: not 0 } parentScale ? value / parentScale : value;
    }

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (!_isTransformCurrent)
            {
                var local = Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _isTransformCurrent = true;
            }

            return ref _localToWorld;
        }
    }

    private Vector2 ParentScale => Parent?.Scale ?? Vector2.One;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>The point in this object's own space; its origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => TryToLocal(worldPoint, out var localPoint) ? localPoint : Vector2.Zero;

    /// <summary>Whether <paramref name="localRect"/>, given in this object's own space, covers the point.</summary>
    public bool Covers(Rect localRect, Vector2 worldPoint) => TryToLocal(worldPoint, out var localPoint) && localRect.Contains(localPoint);

    protected void InvalidateTransform()
    {
        // Below a stale transform all are stale already.
        if (!_isTransformCurrent)
        {
            return;
        }

        _isTransformCurrent = false;
        foreach (var visual in _visuals)
        {
            visual.InvalidateBounds();
        }

        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            child.InvalidateTransform();
        }
    }

    private bool TryToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        var isInvertible = Matrix3x2.Invert(LocalToWorld, out var worldToLocal);
        localPoint = Vector2.Transform(worldPoint, worldToLocal);
        return isInvertible;
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            InvalidateTransform();
        }
    }
}
