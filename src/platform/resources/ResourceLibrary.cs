namespace Lifeline.Platform.Resources;

/// <summary>Templates that code can load by name at run time (the resource folder).</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public void Register(string name, Template template) => _templates[name] = template;

    public Template? Load(string name) => _templates.TryGetValue(name, out var t) ? t : null;

    public IEnumerable<string> Names => _templates.Keys;
}
