using Quillmar.Engine;

namespace Vesk;

/// <summary>A record that lies in <c>resources/Config/</c> under its class's name, or else is empty.</summary>
public abstract class SingletonRecord<T> : Record
    where T : SingletonRecord<T>, new()
{
    public static T Instance => field ??= ContentLibrary.FindResource<T>($"Config/{typeof(T).Name}") ?? new T();
}
