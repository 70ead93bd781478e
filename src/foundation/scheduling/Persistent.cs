using Quillmar.Engine;

namespace Quillmar;

public static class Persistent
{
    /// <summary>Makes a component on an object of its own that outlives every scene.</summary>
    public static T Create<T>(string name)
        where T : Component, new()
    {
        var owner = new SceneObject(name);
        owner.KeepAcrossScenes();
        return owner.AddComponent<T>();
    }
}
