using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    // What leaves a scene is most often what has just been made in it.
    internal void RemoveRoot(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));
}
