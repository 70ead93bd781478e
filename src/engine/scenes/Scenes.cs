using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>The loaded scenes. Loading is additive: a scene stays until it is unloaded.</summary>
public static class Scenes
{
    private static readonly List<Scene> LoadedScenes = [];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Holds the objects that outlive scenes.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>Where new root objects go: the first scene loaded, unless another is chosen.</summary>
    public static Scene Active
    {
        get => field is not null && LoadedScenes.Contains(field) ? field : LoadedScenes.FirstOrDefault(Persistent);
        set;
    }

    internal static IEnumerable<SceneObject> AllRoots => LoadedScenes.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Loads a template of the content's <c>scenes/</c> folder by its name.</summary>
    public static Scene Load(string name) => Load(ContentLibrary.Borrow<Template>($"scenes/{name}"));

    /// <summary>Makes a scene whose roots are clones of the template root's children.</summary>
    public static Scene Load(Template template)
    {
        var scene = new Scene(template.Name);
        var roots = Cloner.Clone(template.Root).Transform.Children.ToArray();
        LoadedScenes.Add(scene);

        // All are in the scene before the first wakes, so that each can find the others.
        foreach (var root in roots)
            root.Link(null, scene);
        foreach (var root in roots)
            root.SceneObject.OnMoved();
        return scene;
    }

    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>The scene's objects are destroyed at the end of the frame.</summary>
    public static void Unload(Scene scene)
    {
        if (!LoadedScenes.Remove(scene))
            return;

        foreach (var root in scene.Roots.ToArray())
            root.Destroy();
    }

    /// <summary>Searches every loaded scene, so keep it out of per-frame code.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class =>
    [
        .. AllRoots
            .Where(root => !root.IsDoomed && (includeInactive || root.ActiveSelf))
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive)),
    ];

    /// <summary>Scenes go first, so that their objects can still use the persistent ones.</summary>
    internal static void DestroyEverything()
    {
        foreach (var root in AllRoots.ToArray())
            root.Destroy();
        Destruction.Flush();
    }
}
