namespace Lamplight.Game;

/// <summary>The object templates of the mini-game's shots, weapons and pickup items, by name.</summary>
public sealed class VoltaTemplates : Asset
{
    public List<VoltaTemplate> templates = [];

    /// <summary>The template of the row with exactly that name, or none.</summary>
    public Template? GetTemplate(string name)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            if (templates[i].name == name)
                return templates[i].templateObject;
        }
        return null;
    }

    /// <summary>One named template.</summary>
    public sealed class VoltaTemplate
    {
        public string name = "";
        public Template? templateObject;
    }
}
