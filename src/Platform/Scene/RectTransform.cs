using System.Buffers;
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Scene;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot, an anchored position (pivot relative to the anchor reference point) and a
/// size delta (size beyond the anchors' span). Units are those of the parent canvas, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value, sizeMayChange: true);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value, sizeMayChange: true);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value, sizeMayChange: false);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value, sizeMayChange: false);
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition, RawLocalPosition.Z);
        set
        {
            RawLocalPosition = RawLocalPosition with { Z = value.Z };
            anchoredPosition = new Vector2(value.X, value.Y);
            InvalidateWorld();
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value, sizeMayChange: true);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Changed(sizeMayChange: true);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Changed(sizeMayChange: true);
        }
    }

    /// <summary>The rectangle in this transform's own space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    private Vector2 ParentSize => parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Where the anchored position is measured from, in the parent's space.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (parent is not RectTransform p)
                return Vector2.Zero;
            var pr = p.rect;
            var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return pr.min + pr.size * anchor;
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorReference + _anchoredPosition, RawLocalPosition.Z);
        set
        {
            RawLocalPosition = RawLocalPosition with { Z = value.Z };
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            Changed(sizeMayChange: false);
        }
    }

    protected override Vector3 EffectiveLocalPosition => localPosition;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize;
        var span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0)
            _sizeDelta.X = size - span;
        else
            _sizeDelta.Y = size - span;
        Changed(sizeMayChange: true);
    }

    /// <summary>Anchors to one parent edge and places the rectangle <paramref name="inset"/> from it with <paramref name="size"/>.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        if (axis == 0)
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            _anchoredPosition.X = end ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = end ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y;
        }
        Changed(sizeMayChange: true);
    }

    /// <summary>Corners in this transform's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
            throw new ArgumentException("Corners need an array of at least four.", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    internal override void OnParentChangedInternal() => NotifyDimensions();

    private void Change(ref Vector2 field, Vector2 value, bool sizeMayChange)
    {
        if (field == value)
            return;
        field = value;
        Changed(sizeMayChange);
    }

    private void Changed(bool sizeMayChange)
    {
        InvalidateWorld();
        if (sizeMayChange)
            NotifyDimensions();
    }

    private void NotifyDimensions()
    {
        if (OwnerOrNull is not { } owner)
            return;
        // Walk a rented copy: a notified component may add or remove components, and re-parenting
        // pooled objects every frame must cost no garbage.
        var components = owner.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (!copy[i].IsDestroyed)
                    copy[i].OnRectTransformDimensionsChange();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
        foreach (var child in Children)
        {
            // A child's size follows ours only when its anchors span part of our rectangle.
            if (child is RectTransform rt && (rt._anchorMin != rt._anchorMax))
                rt.NotifyDimensions();
        }
    }
}
