/*
 * Links objects into a tree and works out their world placement on demand. The local position,
 * rotation and scale are what is stored; the world-space setters convert to them through the
 * parent. A local change marks this transform and those below it dirty, and the next read of
 * LocalToWorld rebuilds the matrix, asking up the parent chain. SetParent and AttachDetached also
 * tell Scenes and Lifecycle about the move, while SetParentWhileBuilding only links the two
 * transforms.
 */
namespace Lamplight.Engine;

/// <summary>Where an object is: its place in the object tree and its position, rotation and scale.</summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, the cached world matrix matches the local values and the parents.
    /// </summary>
    private bool worldDirty = true;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise, the only one a side view needs.</summary>
    public float LocalAngle
    {
        get => ToDegrees(localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // The leftmost factor applies first: scale, rotation, translation, then the
                // parent. A local x of 1 under an unrotated root parent scaled by 2 at x 10 lands
                // at 1 * 2 + 10 = 12.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, Inverse(parent.LocalToWorld));
    }

    public Quaternion Rotation
    {
        // Concatenate applies its first argument first, so the local turn precedes the parent's;
        // the setter takes the parent's turn off again.
        get => parent is null ? localRotation : Quaternion.Concatenate(localRotation, parent.Rotation);
        set => LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    public float Angle
    {
        get => ToDegrees(Rotation);
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    /// <summary>The scale in world space, read off the axes of the world matrix.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent thereby refuses
    /// an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>The descendant at a path of names separated by '/', or none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child of that name is taken for good: if two are named "a" and only the
            // second holds "b", "a/b" finds nothing.
            foreach (var child in current.children)
            {
                if (child.owner.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves the object under another parent (or to its scene's root), keeping its place in the world unless
    /// asked not to. A change of activity runs the enable and disable callbacks at once.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || destroyed)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{owner.Name}' cannot be placed under its own descendant.");
        // The world values are read before Detach, which clears the parent they are worked out
        // from.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        if (newParent is not null)
        {
            parent = newParent;
            newParent.children.Add(this);
            Scenes.MoveTree(owner, newParent.owner.scene);
        }
        else
        {
            Scenes.AddRoot(owner, owner.scene ?? Scenes.ActiveScene);
        }
        if (worldPositionStays)
        {
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            Position = position;
        }
        // With worldPositionStays false no setter has marked the matrices dirty. This precedes the
        // refresh, so callbacks run there read the new placement.
        MarkDirty();
        Lifecycle.RefreshActivity(owner);
    }

    /// <summary>Places a freshly built object under a parent; its callbacks run if the parent is active.</summary>
    internal void AttachDetached(Transform newParent)
    {
        // Nothing is detached first, so the object must have no parent and be in no scene's roots.
        // Its local values stay as built.
        parent = newParent;
        newParent.children.Add(this);
        Scenes.MoveTree(owner, newParent.owner.scene);
        MarkDirty();
        Lifecycle.RefreshActivity(owner);
    }

    /// <summary>
    /// Leaves owner.scene as it was, which SetParent needs to choose the scene for a new root.
    /// Marking the matrices dirty is left to the caller.
    /// </summary>
    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            owner.scene?.roots.Remove(owner);
        }
    }

    /// <summary>Builds the tree while no object is live: no callbacks, no scene.</summary>
    internal void SetParentWhileBuilding(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        worldDirty = true;
    }

    private void MarkDirty()
    {
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirtyDown();
    }

    private void MarkDirtyDown()
    {
        // Computing a matrix below this one would have cleaned this one as well, so a dirty
        // transform ends the walk and repeated changes stay cheap.
        if (worldDirty)
            return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirtyDown();
    }

    /// <summary>
    /// A parent axis scaled to zero leaves the value undivided instead of giving infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, counts as identity, so Position
    /// then stores the world value as the local one.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>
    /// Atan2 gives an angle between -180 and 180 degrees, so 270 reads back as about -90.
    /// </summary>
    private static float ToDegrees(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
}
