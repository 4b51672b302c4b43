using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>
/// Placement of a scene object in the play plane: position, rotation in degrees about the axis
/// out of the screen, and scale (a negative x mirrors). World values follow the parent chain.
/// </summary>
public class Transform : Component
{
    [NotCloned] internal readonly List<Transform> m_children = new();
    [NotCloned] private Transform? m_parent;
    private Vector2 m_localPosition;
    private float m_localRotation;
    private Vector2 m_localScale = Vector2.One;

    /// <summary>Who hears of every change of this transform's own placement: physics bodies of colliders at or below it.</summary>
    [NotCloned] private PlacementListener? m_listener;
    [NotCloned] private List<PlacementListener>? m_moreListeners;

    /// <summary>A UI transform, or one below a UI transform: its changes can move what a canvas shows.</summary>
    [NotCloned] internal bool m_inUi;

    /// <summary>Something changed that this rectangle, its size and what it holds must be laid out again for.</summary>
    [NotCloned] internal bool m_layoutSelf;

    /// <summary>Some rectangle below this one must be laid out again.</summary>
    [NotCloned] internal bool m_layoutBelow;

    // Matrices are read far more often than placements change. A current world matrix implies current
    // ancestors, so marking a subtree stale can stop at a transform that already is. A clone starts stale.
    [NotCloned] private Matrix3x2 m_localMatrix;
    [NotCloned] private Matrix3x2 m_worldMatrix;
    [NotCloned] private bool m_localCurrent;
    [NotCloned] private bool m_worldCurrent;

    /// <summary>What a rotation of 0 turns by, made once: most transforms never turn.</summary>
    private static readonly Matrix3x2 s_noRotation = Matrix3x2.CreateRotation(0f);

    public Transform? Parent => m_parent;

    /// <summary>The cloner has written this clone's placement straight into its fields.</summary>
    internal void Cloned()
    {
        PlacementStale();
        OnCloned();
    }

    /// <summary>Runs on a clone's transform once every field of its object has been copied, before children are copied.</summary>
    protected internal virtual void OnCloned() { }
    public int ChildCount => m_children.Count;
    public Transform? GetChild(int index) => index >= 0 && index < m_children.Count ? m_children[index] : null;
    public IReadOnlyList<Transform> Children => m_children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_parent is not null) t = t.m_parent;
            return t;
        }
    }

    public Vector2 LocalPosition
    {
        get => m_localPosition;
        set
        {
            if (value != m_localPosition) UiChanges.Note(this);
            m_localPosition = value;
            PlacementChanged();
        }
    }

    /// <summary>Puts the transform where a rectangle's placement says, with the change already noted for the UI.</summary>
    private protected void MoveTo(Vector2 localPosition)
    {
        m_localPosition = localPosition;
        PlacementChanged();
    }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => m_localRotation;
        set
        {
            if (value != m_localRotation) UiChanges.Note(this);
            m_localRotation = value;
            PlacementChanged();
        }
    }

    public Vector2 LocalScale
    {
        get => m_localScale;
        set
        {
            if (value != m_localScale) UiChanges.Note(this);
            m_localScale = value;
            PlacementChanged();
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (m_localCurrent) return m_localMatrix;
            var rotation = m_localRotation == 0f ? s_noRotation : Matrix3x2.CreateRotation(m_localRotation * MathF.PI / 180f);
            m_localMatrix = Matrix3x2.CreateScale(m_localScale) * rotation * Matrix3x2.CreateTranslation(m_localPosition);
            m_localCurrent = true;
            return m_localMatrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (m_worldCurrent) return m_worldMatrix;
            m_worldMatrix = m_parent is null ? LocalMatrix : LocalMatrix * m_parent.WorldMatrix;
            m_worldCurrent = true;
            return m_worldMatrix;
        }
    }

    public Vector2 Position
    {
        get => m_parent is null ? m_localPosition : Vector2.Transform(m_localPosition, m_parent.WorldMatrix);
        set
        {
            if (m_parent is null) { LocalPosition = value; return; }
            LocalPosition = Matrix3x2.Invert(m_parent.WorldMatrix, out var inverse) ? Vector2.Transform(value, inverse) : value;
        }
    }

    /// <summary>World rotation in degrees: the sum of the rotations up the parent chain.</summary>
    public float Rotation
    {
        get => m_parent is null ? m_localRotation : m_localRotation + m_parent.Rotation;
        set => LocalRotation = m_parent is null ? value : value - m_parent.Rotation;
    }

    /// <summary>Product of the scales up the parent chain (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vector2 LossyScale => m_parent is null ? m_localScale : m_localScale * m_parent.LossyScale;

    /// <summary>The local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world;

    /// <summary>Moves this transform under a new parent (or to the root with null).</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == m_parent || parent == this) return;
        for (var p = parent; p is not null; p = p.m_parent)
            if (p == this) return;

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        UiChanges.Note(this);
        m_parent?.m_children.Remove(this);
        m_parent = parent;
        parent?.m_children.Add(this);
        RefreshInUi();
        UiChanges.Note(this);

        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            m_localScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            Rotation = worldRot;
            Position = worldPos;
        }
        PlacementChanged();
        Runtime.Current.Lifecycle.RefreshHierarchy(SceneObject);
    }

    internal void SetParentDuringRemoval()
    {
        UiChanges.Note(this);
        m_parent?.m_children.Remove(this);
        m_parent = null;
        MarkWorldStale();
        RefreshInUi();
    }

    /// <summary>A plain transform is in the UI while some transform above it is a UI one; its children follow.</summary>
    private void RefreshInUi()
    {
        var inUi = this is RectTransform || (m_parent?.m_inUi ?? false);
        if (inUi == m_inUi) return;
        m_inUi = inUi;
        foreach (var child in m_children) child.RefreshInUi();
    }

    public int GetSiblingIndex() => m_parent?.m_children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (m_parent is null) return;
        UiChanges.Note(this);
        m_parent.m_children.Remove(this);
        m_parent.m_children.Insert(Math.Clamp(index, 0, m_parent.m_children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform? Find(string childName)
    {
        foreach (var c in m_children)
            if (c.SceneObject.Name == childName) return c;
        return null;
    }

    internal void CopyPlacementFrom(Transform other)
    {
        UiChanges.Note(this);
        m_localPosition = other.m_localPosition;
        m_localRotation = other.m_localRotation;
        m_localScale = other.m_localScale;
        PlacementChanged();
    }

    internal void AddListener(PlacementListener listener)
    {
        if (m_listener is null) m_listener = listener;
        else (m_moreListeners ??= new List<PlacementListener>()).Add(listener);
    }

    internal void RemoveListener(PlacementListener listener)
    {
        if (m_listener != listener)
        {
            m_moreListeners?.Remove(listener);
            return;
        }
        m_listener = null;
        if (m_moreListeners is not { Count: > 0 } more) return;
        m_listener = more[^1];
        more.RemoveAt(more.Count - 1);
    }

    private void PlacementStale()
    {
        m_localCurrent = false;
        MarkWorldStale();
    }

    private void MarkWorldStale()
    {
        if (!m_worldCurrent) return;
        m_worldCurrent = false;
        for (var i = 0; i < m_children.Count; i++) m_children[i].MarkWorldStale();
    }

    /// <summary>This transform's own placement was set: its matrices are stale and its listeners hear of it.</summary>
    private protected void PlacementChanged()
    {
        PlacementStale();
        m_listener?.OnPlacementChanged(this);
        if (m_moreListeners is not { } more) return;
        for (var i = 0; i < more.Count; i++) more[i].OnPlacementChanged(this);
    }
}
