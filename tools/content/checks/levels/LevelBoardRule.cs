using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>Whatever a level places must exist, lie in its zone, and take a click on its middle.</summary>
internal sealed class LevelBoardRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from level in All<LevelConfig>()
        let things = ThingsOf(level.Asset).ToList()
        let size = SizeOf(level.Asset.LocationID)
        from thing in things
        let problem = ProblemOf(thing, things, size)
        where problem is not null
        select FaultIn(level.Path, $"'{thing.Id}' at {thing.Position.X}, {thing.Position.Y} {problem}.", thing.Place);

    /// <summary>Zones are the thirds of the location's background, which its hiding places give.</summary>
    private static Vector2 SizeOf(string locationId)
    {
        var location = All<LocationsConfig>().Select(record => record.Asset.GetViewConfig(locationId)?.LocationReference)
            .FirstOrDefault()?.RuntimeKey;
        return All<HidingPlaces>().Where(stock => stock.Asset.Location.RuntimeKey == location)
            .Select(stock => stock.Asset.Size).DefaultIfEmpty(HidingPlaces.LocationSize).First();
    }

    private static string? ProblemOf(Thing thing, List<Thing> all, Vector2 size)
    {
        if (thing.Template is null)
            return "has no template";
        if (!thing.IsSought)
            return null;

        // The camera reaches all of the location and no more.
        var zone = HidingPlaces.ZoneAt(thing.Position.XY(), size);
        if (zone == 0)
            return "lies outside the location";
        if (thing.Zone is { } stated && stated != zone)
            return $"lies in zone {zone}, not {stated}";
        return all.Find(other => other != thing && other.Covers(thing.Middle)) is { } cover
            ? $"lies under '{cover.Id}'"
            : null;
    }

    private static IEnumerable<Thing> ThingsOf(LevelConfig level)
    {
        var location = TemplateOf<LocationsConfig>(all => all.GetViewConfig(level.LocationID)?.LocationReference);
        var item = TemplateOf<ItemsConfig>(all => all.ItemViewReference);
        yield return new(level.LocationID, location, Vector3.Zero, "locationID") { IsSought = false };

        foreach (var one in level.Items)
        {
            var parent = one.CustomParentPath is [_, ..] path ? location?.Transform.Find(path) : null;
            var position = parent?.TransformPoint(one.LocalPosition) ?? one.LocalPosition;
            var list = one.EnabledInitially ? "items" : "later";
            yield return new(one.Id, item, position, list, one.Id) { Zone = one.ZoneID };
        }

        foreach (var one in level.InteractiveObjects.Select(entry => entry.Value).OfType<ItemSpawnInteractiveConfig>())
        {
            var template = TemplateOf<InteractiveObjectsConfig>(all =>
                all.GetMetaConfig(one.ID) is null ? null : all.GetInteractiveObjectReference(one.ID));
            var origin = one.TransformConfig.LocalPosition;
            yield return new(one.ID, template, origin, "objects");
            foreach (var point in one.SpawnPoints)
            {
                var position = origin + (point.LocalPosition * one.TransformConfig.LocalScale);
                yield return new(one.ItemId, item, position, "objects") { Zone = point.ZoneID };
            }
        }

        foreach (var one in level.CurrencyObjectConfigs)
        {
            var template = TemplateOf<LevelCurrencyObjectsConfig>(all =>
                all.GetMetaConfig(one.ID) is null ? null : all.GetReference(one.ID));
            yield return new(one.ID, template, one.TransformConfig.LocalPosition, "pickups") { Zone = one.ZoneID };
        }

        foreach (var one in level.MiniGames)
        {
            var template = TemplateOf<MiniGamesConfig>(all => all.GetMiniGameTemplateReference(one.ID));
            yield return new(one.ID, template, one.TransformConfig.LocalPosition, "miniGames") { Zone = one.ZoneID };
        }
    }

    private static SceneObject? TemplateOf<T>(Func<T, AssetReference?> lookUp)
        where T : Record =>
        All<T>().Select(record => lookUp(record.Asset)).FirstOrDefault() is { RuntimeKey: not "" and var path }
            ? ContentLibrary.Find<Template>(path)?.Root
            : null;

    private sealed class Thing(string id, SceneObject? template, Vector3 position, params object[] place)
    {
        public string Id => id;

        public SceneObject? Template => template;

        public Vector3 Position => position;

        public Vector3 Middle => position + (template?.GetComponent<BoxCollider2D>()?.Offset.WithZ(0) ?? default);

        public object[] Place => place;

        public int? Zone { get; init; }

        public bool IsSought { get; init; } = true;

        /// <summary>Tap areas, and the pieces of a mosaic, which take every click that lands on them.</summary>
        public bool Covers(Vector3 point) => template is not null && (
            template.GetComponentsInChildren<BoxCollider2D>(includeInactive: true).Any(area => Holds(
                position + area.Transform.TransformPoint(area.Offset.WithZ(0)),
                Vector2.Abs(area.Size * area.Transform.LossyScale.XY()) / 2,
                point))
            || template.GetComponentsInChildren<MosaicPiece>(includeInactive: true)
                .Select(piece => piece.GetBounds())
                .Any(bounds => Holds(position + bounds.Center, bounds.Extents.XY(), point)));

        private static bool Holds(Vector3 center, Vector2 reach, Vector3 point)
        {
            var distance = Vector2.Abs((point - center).XY());
            return center.Z <= point.Z && distance.X < reach.X && distance.Y < reach.Y;
        }
    }
}
