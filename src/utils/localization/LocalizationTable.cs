namespace Dunmar.DunmarUtils;

/// <summary>An authored table of localisation rows, in authored order.</summary>
public sealed class LocalizationTable : Asset
{
    public List<LocalizationData> rows = [];
}
