using Quillmar.Engine;

namespace Quillmar.Testing;

/// <summary>Content written inside a test. Call it within <see cref="Headless.Run(System.Action{HeadlessGame})"/>.</summary>
public static class TestContent
{
    /// <summary>Lays a file, named with its extension, over the game's content.</summary>
    public static void Add(string file, string text) => ContentLibrary.Mount(new MemoryContentSource().Add(file, text));

    /// <inheritdoc cref="Add(string, string)"/>
    public static void Add(string file, byte[] bytes) => ContentLibrary.Mount(new MemoryContentSource().Add(file, bytes));

    /// <summary>Loads YAML as an asset. For a template, <typeparamref name="T"/> may be a component of its root.</summary>
    public static T Load<T>(string yaml, string path = "Test")
        where T : class
    {
        Add($"{path}.yaml", yaml);
        return ContentLibrary.Load<T>(path);
    }

    /// <summary>Loads YAML as a template and brings a clone of it to life.</summary>
    public static SceneObject Instantiate(string yaml, Transform? parent = null) => Load<Template>(yaml).Instantiate(parent);
}
