namespace Lamplight.Engine;

/// <summary>The 32 layer slots and their names, from the content folder's data/layers file.</summary>
public static class Layers
{
    public const int Count = 32;
    public const string DefaultName = "Default";
    internal const string AssetName = "data/layers";

    private static LayerTable? table;

    private static LayerTable Table => table ?? Read();

    /// <summary>The slot of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Table.Names, name);

    internal static IEnumerable<string> Names
    {
        get
        {
            foreach (var name in Table.Names)
            {
                if (name is not null)
                    yield return name;
            }
        }
    }

    /// <summary>Reads the open folder's table and keeps the layers it sets apart from colliding.</summary>
    private static LayerTable Read()
    {
        var read = Assets.Find<LayerTable>(AssetName) ?? LayerTable.DefaultOnly();
        foreach (var (a, b) in read.Apart)
            PhysicsLayers.SetCollision(a, b, false);
        return table = read;
    }

    /// <summary>Forgets the table, so the next question reads the open content folder's.</summary>
    internal static void Reset() => table = null;
}
