namespace Lifeline.Platform;

/// <summary>
/// Builds a fresh object tree: code or data that fills in a new root object. Copies are made with
/// <see cref="Engine.Instantiate(Template, System.Numerics.Vector3, System.Numerics.Vector3, Transform?)"/>;
/// the components of a copy are created only after the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void BuildInto(SceneObject root) => _build(root);

    /// <summary>A template of the same name that builds what this one does, then <paramref name="more"/>.</summary>
    public Template With(Action<SceneObject> more) => new(Name, root =>
    {
        _build(root);
        more(root);
    });
}
