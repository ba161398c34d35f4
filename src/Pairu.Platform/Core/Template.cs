namespace Pairu.Platform.Core;

/// <summary>
/// A recipe that builds a fresh object tree. Creating from it runs the same lifecycle as any new object:
/// the whole tree is built first, then awakened, so the recipe may wire fields freely.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Create(Transform? parent = null)
    {
        var scenes = Engine.Current.Scenes;
        scenes.BeginBuild();
        GameObject go;
        try
        {
            go = build();
            if (parent != null) go.transform.SetParent(parent, false);
        }
        finally
        {
            scenes.EndBuild();
        }
        return go;
    }

    public override string ToString() => Name;
}
