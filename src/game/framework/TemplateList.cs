namespace Lamplight.Game;

/// <summary>The driver's object templates by name, such as the search marker.</summary>
public class TemplateList : NCScriptlet
{
    /// <summary>One named template.</summary>
    public class TemplateName
    {
        public string name = "";
        public Template? templateObject;
    }

    public List<TemplateName> registeredClips = [];

    /// <summary>The template of the first entry with exactly that name, or none.</summary>
    public Template? GetTemplate(string name) =>
        Named.First(registeredClips, name, static e => e.name)?.templateObject;
}
