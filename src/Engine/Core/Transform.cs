/*
 * Keeps the parent and child links of the scene tree and turns local position, angles and scale
 * into world values. Setters store the local value and mark the subtree dirty; reading
 * LocalToWorldMatrix rebuilds the matrix on demand, asking the parent for its own first. World
 * position and the point and direction conversions go through that matrix or its inverse.
 * SetParent changes both ends of a link, then tells the scene object so that the root list and
 * active state follow.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Place of a scene object: parent, ordered children, local position, rotation as Euler angles in
/// degrees (applied Z, then X, then Y) and scale. World is y-up. The world matrix is cached and
/// recomputed only after this transform or one of its parents changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// This is the live list, not a copy, so callers that reparent or destroy children while
    /// walking it must copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation => EulerToQuaternion(localEulerAngles);

    /// <summary>
    /// Concatenate applies its first argument first: the local rotation, then the parent's.
    /// </summary>
    public Quaternion Rotation => Parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, Parent.Rotation);

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // The world point is taken into the parent's space. With a parent at x = 10 and scale 2,
        // world x = 12 is stored as local x = 1.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(localPosition);
                // Vectors are rows here, so the leftmost factor acts first: scale, rotation,
                // translation, then the parent's matrix.
                localToWorld = Parent is null ? local : local * Parent.LocalToWorldMatrix;
                dirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale on an axis, gives the identity, so
    /// points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>
    /// Translation is left out but scale is not, so the result may differ in length from the input.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.TransformNormal(localDirection, LocalToWorldMatrix);

    public Transform GetChild(int index) => children[index];

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        // The index counts places after removal: in A, B, C, moving A to 1 gives B, A, C. Clamping
        // lets int.MaxValue mean last.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform itself; among siblings with the same name the first
        // is followed.
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.children.FirstOrDefault(c => c.SceneObject.Name == name);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself, which is how SetParent also refuses to put one
    /// under itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none = root). Keeps the local values
    /// unless <paramref name="keepWorldPosition"/> asks to keep the world position.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot put '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");
        // Read before the links change, while the old parent still defines the world position.
        // Rotation and scale are not preserved.
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
            Position = world;
        MarkDirty();
        // Comes last because it reads the new Parent and may run enable or disable handling on
        // components.
        SceneObject.OnParentChanged();
    }

    internal void DetachChildrenForDestroy() => children.Clear();

    private void MarkDirty()
    {
        dirty = true;
        foreach (var child in children)
        {
            // A dirty child can be skipped because its descendants are already dirty: computing
            // any matrix first cleans every ancestor, so a clean transform never sits below a
            // dirty one.
            if (!child.dirty)
                child.MarkDirty();
        }
    }

    private static Quaternion EulerToQuaternion(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        // The parameters are yaw, pitch, roll, hence the order Y, X, Z.
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
