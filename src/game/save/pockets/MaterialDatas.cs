namespace Lamplight.Game;

/// <summary>Named materials, authored as a data asset, such as those the cut-scene screen shows its pictures with.</summary>
public sealed class MaterialDatas : Asset
{
    public List<MaterialData> datas = [];

    /// <summary>The material of the first entry of that name, or none.</summary>
    public Material? GetMaterial(string name) =>
        Named.First(datas, name, static d => d.name)?.material;

    public sealed class MaterialData
    {
        public string name = "";
        public Material? material;
    }
}
