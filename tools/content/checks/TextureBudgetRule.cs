using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>
/// A folder's pages are loaded together, as are all of a location's, and must leave a level's loading time and memory
/// within bounds.
/// </summary>
internal sealed class TextureBudgetRule : ContentRule
{
    private const int Megabytes = 100;

    public override IEnumerable<Fault> Check() =>
        from page in All<Texture>()
        group (long)page.Asset.Layout.ByteCount by FolderChargedFor(page.Path) into folder
        let megabytes = folder.Sum() >> 20
        where megabytes > Megabytes
        select new Fault(
            folder.Key + FolderSettings.FileName,
            1,
            $"This folder's textures take {megabytes} MB, and may take {Megabytes}. Lower their resolution.");

    private static string FolderChargedFor(string page) =>
        page.Split('/') is ["art", var name, _, ..] && ContentLibrary.Exists($"locations/{name}/Location")
            ? $"art/{name}/"
            : ContentPaths.FolderOf(page);
}
