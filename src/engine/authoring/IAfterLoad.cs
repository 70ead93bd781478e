namespace Quillmar.Engine;

/// <summary>Authored data that derives something from its fields, such as an index.</summary>
public interface IAfterLoad
{
    /// <summary>Runs once every field and reference is in place, after loading and again in each clone.</summary>
    void OnAfterLoad();
}
