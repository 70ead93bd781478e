/*
 * Rebuilds the layout of each level from its config and the templates it refers to, and reports
 * what cannot be found or clicked. ThingsOf turns the location, items, interactive objects, spawn
 * points, pickups and mini-games into Thing values with a position, and ProblemOf tests each one
 * against the location's size and against the others. Thing holds the geometry: its middle is
 * where the click is tried, and Covers tells whether it would take a click at a point.
 */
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
    /// <summary>
    /// The list must be built once per level: ProblemOf tells a thing from the others by identity,
    /// so listing them afresh would let a thing be reported as lying under itself.
    /// </summary>
    public override IEnumerable<Fault> Check() =>
        from level in All<LevelConfig>()
        let things = ThingsOf(level.Asset, new LevelPlaces(level.Path, level.Asset)).ToList()
        let size = SizeOf(level.Asset.LocationID)
        from thing in things
        let problem = ProblemOf(thing, things, size)
        where problem is not null
        select FaultIn(level.Path, $"'{thing.Id}' at {thing.Position.X}, {thing.Position.Y} {problem}.", thing.Place);

    /// <summary>Zones are the thirds of the location's background, which its hiding places give.</summary>
    private static Vector2 SizeOf(string locationId)
    {
        // Hiding places are tied to a location by the runtime key of its template. When none
        // match, the default location size is used.
        var location = Config<LocationsConfig>()?.GetViewConfig(locationId)?.LocationReference?.RuntimeKey;
        return All<HidingPlaces>().Where(stock => stock.Asset.Location.RuntimeKey == location)
            .Select(stock => stock.Asset.Size).DefaultIfEmpty(HidingPlaces.LocationSize).First();
    }

    private static string? ProblemOf(Thing thing, List<Thing> all, Vector2 size)
    {
        // The tests run from the most basic to the most specific, and the first failure is
        // returned. A template that exists but did not load gives no fault here, and neither
        // position nor cover is tested for it.
        if (thing.Template is null)
            return thing.HasTemplate ? null : "has no template";
        // The location is the backdrop, not something to find, so only its template is checked. It
        // stays in the list because its own tap areas can still cover other things.
        if (!thing.IsSought)
            return null;

        // The camera reaches all of the location and no more.
        var zone = HidingPlaces.ZoneAt(thing.Position.XY(), size);
        // Zone 0 stands for a point outside the location, so it is tested before the stated zone
        // is compared.
        if (zone == 0)
            return "lies outside the location";
        // Interactive objects state no zone, so they only have to lie inside the location.
        if (thing.Zone is { } stated && stated != zone)
            return $"lies in zone {zone}, not {stated}";
        return all.Find(other => other != thing && other.Covers(thing.Middle)) is { } cover
            ? $"lies under '{cover.Id}'"
            : null;
    }

    /// <summary>
    /// Yields the location first, then the things placed in it. Positions are worked out in the
    /// location's space, as the templates are examined without being placed in a scene.
    /// </summary>
    private static IEnumerable<Thing> ThingsOf(LevelConfig level, LevelPlaces places)
    {
        var location = TemplateOf<LocationsConfig>(all => all.GetViewConfig(level.LocationID)?.LocationReference);
        var item = TemplateOf<ItemsConfig>(all => all.ItemViewReference);
        yield return new(level.LocationID, location, Vector3.Zero, "locationID") { IsSought = false };

        foreach (var (index, one) in level.Items.Index())
        {
            var parent = one.CustomParentPath is [_, ..] path ? location.Root?.Transform.Find(path) : null;
            // An item with a parent path is placed relative to that part of the location's
            // template. Without a path, or when the part is not found, its position is taken as it
            // stands.
            var position = parent?.TransformPoint(one.LocalPosition) ?? one.LocalPosition;
            yield return new(one.Id, item, position, places.Item(index)) { Zone = one.ZoneID };
        }

        foreach (var (index, wrapper) in level.InteractiveObjects.Index())
        {
            // Other kinds of interactive objects are skipped altogether, so they are neither
            // checked nor counted as cover.
            if (wrapper.Value is not ItemSpawnInteractiveConfig one)
                continue;

            // The meta config is asked first, so that an unknown id gives no reference and ends as
            // a missing template.
            var template = TemplateOf<InteractiveObjectsConfig>(all =>
                all.GetMetaConfig(one.ID) is null ? null : all.GetInteractiveObjectReference(one.ID));
            var origin = one.TransformConfig.LocalPosition;
            yield return new(one.ID, template, origin, places.Object(index));
            foreach (var (number, point) in one.SpawnPoints.Index())
            {
                // A spawn point is relative to its object and scales with it: an object at x 2
                // with scale 0.5 and a point at x 1 puts the item at 2.5.
                var position = origin + (point.LocalPosition * one.TransformConfig.LocalScale);
                yield return new(one.ItemId, item, position, places.SpawnPoint(index, number)) { Zone = point.ZoneID };
            }
        }

        foreach (var (index, one) in level.CurrencyObjectConfigs.Index())
        {
            var template = TemplateOf<LevelCurrencyObjectsConfig>(all =>
                all.GetMetaConfig(one.ID) is null ? null : all.GetReference(one.ID));
            yield return new(one.ID, template, one.TransformConfig.LocalPosition, places.Pickup(index)) { Zone = one.ZoneID };
        }

        foreach (var (index, one) in level.MiniGames.Index())
        {
            var template = TemplateOf<MiniGamesConfig>(all => all.GetMiniGameTemplateReference(one.ID));
            yield return new(one.ID, template, one.TransformConfig.LocalPosition, "miniGames", index) { Zone = one.ZoneID };
        }
    }

    /// <summary>A template that does not load is reported by itself, so what it is named for is not.</summary>
    private static (bool Exists, SceneObject? Root) TemplateOf<T>(Func<T, AssetReference?> lookUp)
        where T : Record
    {
        // A missing config, a failed lookup and a missing reference all come down to a null key.
        var exists = Has<Template>(Config<T>() is { } config ? lookUp(config)?.RuntimeKey : null, out var template);
        return (exists, template?.Root);
    }

    /// <summary>
    /// One placed object. Its template's transforms know nothing of the level, so the members below
    /// add the position to whatever they read from the template.
    /// </summary>
    private sealed class Thing(string id, (bool Exists, SceneObject? Root) found, Vector3 position, params object[] place)
    {
        private readonly SceneObject? template = found.Root;

        public string Id => id;

        public bool HasTemplate => found.Exists;

        public SceneObject? Template => template;

        public Vector3 Position => position;

        /// <summary>
        /// The centre of the root's tap area, or the position itself if the root has none.
        /// </summary>
        public Vector3 Middle => position + (template?.GetComponent<BoxCollider2D>()?.Offset.WithZ(0) ?? default);

        public object[] Place => place;

        /// <summary>
        /// The zone stated in the config; null where none is stated, which skips the comparison.
        /// </summary>
        public int? Zone { get; init; }

        public bool IsSought { get; init; } = true;

        /// <summary>
        /// Tap areas, and the pieces of a mosaic, which take every click that lands on them; and a mini-game's mark,
        /// which is drawn over everything around it.
        /// </summary>
        public bool Covers(Vector3 point) => template is not null && (
            template.GetComponentsInChildren<BoxCollider2D>(includeInactive: true).Any(area => Holds(
                position + area.Transform.TransformPoint(area.Offset.WithZ(0)),
                Vector2.Abs(area.Size * area.Transform.LossyScale.XY()) / 2,
                point))
            || template.GetComponentsInChildren<MosaicPiece>(includeInactive: true)
                .Select(piece => piece.GetBounds())
                .Any(bounds => Holds(position + bounds.Center, bounds.Extents.XY(), point))
            || (template.GetComponent<BaseMiniGame>()?.Mark?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [])
                .Select(renderer => renderer.Bounds)
                .Any(bounds => Holds(position + bounds.Center, bounds.Extents.XY(), point, anyDepth: true)));

        /// <summary>
        /// Reach is half the size in each direction. Without anyDepth, a smaller or equal Z counts
        /// as in front: an area at Z 1 covers a point at Z 1 or 2, but not one at Z 0.
        /// </summary>
        private static bool Holds(Vector3 center, Vector2 reach, Vector3 point, bool anyDepth = false)
        {
            var distance = Vector2.Abs((point - center).XY());
            // The comparison is strict, so a point exactly on the edge is not covered: with a
            // reach of 2, a distance of 1.5 is inside and 2 is not.
            return (anyDepth || center.Z <= point.Z) && distance.X < reach.X && distance.Y < reach.Y;
        }
    }
}
