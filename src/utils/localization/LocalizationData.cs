namespace Dunmar.DunmarUtils;

/// <summary>One row of a localisation table: a key and its text in each language; for sprites, resource paths.</summary>
[Serializable]
public sealed class LocalizationData
{
    public string key = "";
    public string en = "";
    public string ja = "";
    public string zh_cn = "";
}
