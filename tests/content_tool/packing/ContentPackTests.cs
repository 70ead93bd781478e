/*
 * Packs a small game and then starts it as a player's copy would, with only one bundle at hand.
 * The first run reads the built folder, writes base and bundles with ContentPack and checks how
 * assets were divided. One bundle is then copied to the cache by hand, in place of a download. The
 * second run reads only the base folder and that cache, so anything it loads must have come from
 * there.
 */
using System.IO;
using System.Linq;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class ContentPackTests
{
    [Fact]
    public void A_packed_game_has_all_it_needs_in_its_base_and_one_bundle()
    {
        using var folder = new TempFolder();
        folder.Write("built/catalogue.yaml", "type: AssetCatalogue\nlabels: {Beach: [beach], Farm: [farm]}");
        // Hub holds its preview as a child but only refers to the scene. The preview and its shell
        // therefore have to be in the base, while the scene can stay in a bundle.
        folder.Write("built/Hub.yaml", "Signpost: {to: beach/Scene}\nchildren: {Preview: beach/Preview}");
        folder.Write("built/beach/Preview.yaml", "children: {Shell: beach/Shell}");
        folder.Write("built/beach/Shell.yaml", "layer: 7");
        folder.Write("built/beach/Scene.yaml", "children: {Hut: beach/Hut, Hen: farm/Hen}");
        folder.Write("built/beach/Hut.yaml", "layer: 7");
        folder.Write("built/farm/Hen.yaml", "layer: 7");
        folder.Write("built/farm/Scene.yaml", "layer: 7");
        var root = folder.Path;

        Headless.Run(new GameOptions { Facilities = () => [new FolderContentSource($"{root}/built")] }, _ =>
        {
            var bundles = ContentPack.Write(Application.GetFacility<IContentSource>(), root).Bundles;

            // farm/Hen is in neither list: a scene of the other label uses it, and keeping it out
            // of the Farm bundle lets Beach work without that one. Preview and Shell are missing
            // because Hub needs them.
            Assert.Equal(
                ["Beach: beach/Hut beach/Scene", "Farm: farm/Scene"],
                bundles.Select(bundle => $"{bundle.Label}: {string.Join(' ', bundle.Assets.Keys)}"));
            Directory.CreateDirectory($"{root}/data/cache");
            File.Copy($"{root}/remote/{bundles[0].FileName}", $"{root}/data/cache/{bundles[0].FileName}");
        });

        var packed = new GameOptions
        {
            DataDirectory = $"{root}/data",
            Facilities = () => [new FolderContentSource($"{root}/base")],
        };
        Headless.Run(packed, _ =>
        {
            Assert.NotNull(Assets.LoadAsync<SceneObject>("Hub").Result!.Transform.Find("Preview/Shell"));
            Assert.False(ContentLibrary.Exists("beach/Scene"));
            // Both children are there, Hut from the cached bundle and Hen although Farm is not
            // downloaded.
            Assert.Equal(2, Assets.LoadAsync<SceneObject>("beach/Scene").Result!.Transform.ChildCount);
            Assert.False(Assets.DownloadManager.IsDownloaded(new LabelReference("Farm")).Result);
            // The type of an asset is known before its bundle has been fetched.
            Assert.Equal(typeof(SceneObject), ResourceLocations.GetAsync("farm/Scene").Result!.ResourceType);
        });
    }

    /// <summary>
    /// Gives Hub a component with a reference to an asset, filled from 'to' in its YAML.
    /// </summary>
    private sealed class Signpost : Component
    {
        [Authored] public AssetReference? To;
    }
}
