/*
 * Changes one component by reading the whole vector, replacing the value and assigning the vector
 * back, since C# does not allow writing to a field of a struct that a property returns. The Add
 * methods read a coordinate and go through the matching Set method. The rotation setters go by way
 * of EulerAngles: the quaternion becomes three angles, one is replaced, and a new quaternion is
 * built.
 */
namespace Dunmar.DunmarUtils;

/// <summary>One component of a transform's position, rotation or scale at a time, and other small moves.</summary>
public static class TransformExtensions
{
    public static void SetWorldX(this Transform t, float value) => t.Position = t.Position with { X = value };

    public static void SetWorldY(this Transform t, float value) => t.Position = t.Position with { Y = value };

    public static void SetWorldZ(this Transform t, float value) => t.Position = t.Position with { Z = value };

    public static void AddWorldX(this Transform t, float value) => t.SetWorldX(t.Position.X + value);

    public static void AddWorldY(this Transform t, float value) => t.SetWorldY(t.Position.Y + value);

    public static void AddWorldZ(this Transform t, float value) => t.SetWorldZ(t.Position.Z + value);

    public static void SetLocalX(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { X = value };

    public static void SetLocalY(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Y = value };

    public static void SetLocalZ(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Z = value };

    /// <summary>
    /// The other two angles are computed from the quaternion and need not be those last set. A
    /// rotation made from (100, 0, 0) reads back as about (80, 180, 180), so setting x to 10 then
    /// gives (10, 180, 180).
    /// </summary>
    public static void SetLocalRotX(this Transform t, float degrees) =>
        t.LocalRotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.LocalRotation) with { X = degrees });

    public static void SetLocalRotY(this Transform t, float degrees) =>
        t.LocalRotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.LocalRotation) with { Y = degrees });

    public static void SetLocalRotZ(this Transform t, float degrees) =>
        t.LocalRotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.LocalRotation) with { Z = degrees });

    /// <summary>
    /// Near an x of 90 or 270 degrees the angles read back have z as 0, with its turn folded into
    /// y; the new x is combined with those.
    /// </summary>
    public static void SetRotX(this Transform t, float degrees) =>
        t.Rotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.Rotation) with { X = degrees });

    public static void SetRotY(this Transform t, float degrees) =>
        t.Rotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.Rotation) with { Y = degrees });

    public static void SetRotZ(this Transform t, float degrees) =>
        t.Rotation = EulerAngles.ToRotation(EulerAngles.FromRotation(t.Rotation) with { Z = degrees });

    public static void SetScaleX(this Transform t, float value) => t.LocalScale = t.LocalScale with { X = value };

    public static void SetScaleY(this Transform t, float value) => t.LocalScale = t.LocalScale with { Y = value };

    public static void SetScaleZ(this Transform t, float value) => t.LocalScale = t.LocalScale with { Z = value };

    /// <summary>
    /// Position and rotation are matched through the world properties but scale through the local
    /// one, so sizes agree only when the parents' scales do.
    /// </summary>
    public static void CopyTransform(this Transform t, Transform source)
    {
        t.Position = source.Position;
        t.Rotation = source.Rotation;
        t.LocalScale = source.LocalScale;
    }

    /// <summary>Asks for every direct child's object to go at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform t)
    {
        // Counting upward relies on the removal being put off: if children left the list at once,
        // ChildCount would shrink and every second child would be skipped.
        for (var i = 0; i < t.ChildCount; i++)
            EngineObject.Destroy(t.GetChild(i).SceneObject);
    }

    /// <summary>The point at that fraction of the way to the other transform; the fraction is not clamped.</summary>
    public static Vector3 PositionBetween(this Transform t, Transform other, float fraction) =>
        t.Position + (other.Position - t.Position) * fraction;
}
