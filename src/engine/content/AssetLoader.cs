using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// Makes assets of one kind of file. Every subclass in the engine or the host's assemblies is found and used; it needs a
/// constructor without parameters. An asset that is plain YAML with authored fields needs no loader.
/// </summary>
public abstract class AssetLoader
{
    /// <summary>How the files' names end, such as ".wav". Where several loaders fit, the longest ending wins.</summary>
    public abstract string Extension { get; }

    /// <summary>The paths of the assets in a file: its own, unless it holds several as an atlas does.</summary>
    public virtual IEnumerable<string> PathsIn(ContentFile file) => [file.Name[..^Extension.Length]];

    public abstract Type TypeOf(ContentFile file, string path);

    /// <summary>
    /// Whether <see cref="Load"/> only reads its file and makes plain objects, so that records which draw its assets in
    /// can be loaded ahead on another thread than the game's.
    /// </summary>
    public virtual bool LoadsOnAnyThread => false;

    /// <summary>
    /// An exception is reported as a fault of the file. An asset left without a name is named after its path.
    /// </summary>
    public abstract Asset Load(ContentFile file, string path);
}
