namespace Quillmar.Engine;

/// <summary>Data that many objects share: a sprite, a sound, a template, a configuration record.</summary>
public abstract class Asset : EngineObject;
