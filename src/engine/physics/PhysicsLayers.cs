namespace Lamplight.Engine;

/// <summary>
/// Which pairs of the 32 layers of scene objects collide; the layers' names are the content's (<see cref="Layers"/>).
/// Casts and overlap tests take a mask of layer bits.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int AllLayers = -1;

    private static readonly int[] collisionMasks = new int[Count];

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

    public static int Bit(int layer) => 1 << Check(layer);

    internal static void Reset()
    {
        Array.Fill(collisionMasks, AllLayers);
        // The content's table sets its pairs apart again when it is next read.
        Layers.Reset();
        Version++;
    }

    private static int Check(int layer) =>
        (uint)layer < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}
