using System;
using System.IO;

namespace Vesk.ContentTool;

/// <summary>Where the content's sources lie, and where it is built.</summary>
internal sealed record Folders(string Source, string Output)
{
    /// <summary>Those of the repository that the tool was built in, or else of the current folder.</summary>
    public static Folders Usual
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Vesk.slnx")))
                root = root.Parent;
            var path = root?.FullName ?? Environment.CurrentDirectory;
            return new Folders(Path.Combine(path, "content"), Path.Combine(path, "artifacts", "content"));
        }
    }
}
