namespace Lamplight.Game;

/// <summary>The object templates of the mini-game's shots, weapons and pickup items, by name.</summary>
public sealed class VoltaTemplates : Asset
{
    public List<VoltaTemplate> templates = [];

    /// <summary>The template of the row with exactly that name, or none.</summary>
    public Template? GetTemplate(string name) =>
        Named.First(templates, name, static r => r.name)?.templateObject;

    /// <summary>One named template.</summary>
    public sealed class VoltaTemplate
    {
        public string name = "";
        public Template? templateObject;
    }
}
