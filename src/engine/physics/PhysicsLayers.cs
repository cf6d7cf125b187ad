namespace Lamplight.Engine;

/// <summary>
/// The 32 physics layers of scene objects: their names, and which pairs of layers collide. Casts and
/// overlap tests take a mask of layer bits.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int AllLayers = -1;
    public const string DefaultName = "Default";

    private static readonly int[] collisionMasks = new int[Count];
    private static readonly string[] names = new string[Count];

    static PhysicsLayers() => Reset();

    /// <summary>Rises with every change of the matrix, so the world knows to filter its contacts again.</summary>
    internal static int Version { get; private set; }

    public static bool GetCollision(int layerA, int layerB) => (collisionMasks[Check(layerA)] & Bit(layerB)) != 0;

    /// <summary>Lets two layers collide or not; the matrix is symmetric.</summary>
    public static void SetCollision(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            collisionMasks[Check(layerA)] |= Bit(layerB);
            collisionMasks[layerB] |= Bit(layerA);
        }
        else
        {
            collisionMasks[Check(layerA)] &= ~Bit(layerB);
            collisionMasks[layerB] &= ~Bit(layerA);
        }
        Version++;
    }

    /// <summary>The bits of every layer that collides with this one.</summary>
    public static int CollisionMask(int layer) => collisionMasks[Check(layer)];

    public static void SetName(int layer, string name) => names[Check(layer)] = name;

    public static string LayerToName(int layer) => names[Check(layer)];

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (name.Length == 0)
            return -1;
        return Array.IndexOf(names, name);
    }

    /// <summary>The mask bit of the named layer, or 0 when no layer has that name.</summary>
    public static int GetMask(string name)
    {
        var layer = NameToLayer(name);
        return layer < 0 ? 0 : 1 << layer;
    }

    public static int Bit(int layer) => 1 << Check(layer);

    internal static void Reset()
    {
        Array.Fill(collisionMasks, AllLayers);
        Array.Fill(names, "");
        names[0] = DefaultName;
        Version++;
    }

    private static int Check(int layer) =>
        (uint)layer < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}
