using Quillmar.Engine;

namespace Quillmar.AssetManagement;

public static class ResourceRecords
{
    /// <summary>
    /// A record of the resources folder. One that is missing is an error, and an empty one stands in.
    /// </summary>
    public static T FindOrCreate<T>(string path)
        where T : Record, new()
    {
        if (ContentLibrary.FindResource<T>(path) is { } record)
            return record;

        Log.Error($"Created new {typeof(T).Name}");
        return new T();
    }
}
