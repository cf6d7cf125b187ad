namespace Lamplight.Engine;

/// <summary>
/// A full-screen pass that a camera runs over its picture after drawing it and after its after-render
/// callbacks: the picture so far is drawn through the material, whose <c>_MainTex</c> it is. At level 0 the
/// pass is skipped and costs nothing.
/// </summary>
public sealed class ScreenPass
{
    public string Name = "";
    public Material? Material;
    public float Level;

    /// <summary>The material's float that is set to the level before each draw; none when empty.</summary>
    public string LevelParameter = "";

    /// <summary>Called before each draw, never at level 0, for values that follow the game.</summary>
    public Action? BeforeDraw;

    public ScreenPass()
    {
    }

    public ScreenPass(string name, Material? material, string levelParameter = "")
    {
        Name = name;
        Material = material;
        LevelParameter = levelParameter;
    }

    public override string ToString() => $"ScreenPass '{Name}'";
}
