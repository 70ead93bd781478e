/*
 * Expands a short, hand-written level into the full configs that LevelConfig exposes. LevelConfig
 * reads a node with places into this type and then calls the Make methods, which only read the
 * authored properties and so do not depend on each other's order. Each of them resolves its spots
 * through Find against the stock in Places. Unique ids are running numbers from 1 within items,
 * objects and pickups, so moving an entry in the level file changes the ids after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core;

namespace Vesk.Config;

/// <summary>
/// A level as it is written by hand: things in named places. Ids, zones, targets and the spawn points of collection
/// and feature items follow from that. See docs/content.md.
/// </summary>
[Authored]
internal sealed class LevelPlan
{
    private const int SpawnPointsOfEachKind = 6;
    private const float BarelyCovered = 0.2f;
    private const float RoomAroundItem = 3;
    private const float RoomAroundObject = 8;

    public string LocationID { get; } = null!;

    public LevelCameraConfig CameraConfig { get; } = new();

    public MiniGameConfig[] MiniGames { get; } = [];

    private HidingPlaces Places { get; } = null!;

    private Dictionary<string, Spot[]> Items { get; } = [];

    /// <summary>
    /// Written like Items and counted in the targets as well, but these start disabled.
    /// </summary>
    private Dictionary<string, Spot[]> Later { get; } = [];

    private Giver[] Objects { get; } = [];

    private Pickup[] Pickups { get; } = [];

    public LevelItemConfig[] MakeItems()
    {
        List<LevelItemConfig> items = [];
        foreach (var group in new[] { Items, Later })
        {
            foreach (var (id, spots) in group)
            {
                foreach (var place in spots.Select(Find))
                {
                    // The id is taken before the item is added and runs on across both groups:
                    // with three spots in Items and two in Later, Items get 1 to 3 and Later 4 and
                    // 5. The comparison is by reference and tells which group is being read.
                    items.Add(new(id, place.Position, new Vector3(0, 0, place.Rotation), Vector3.One,
                        enabledInitially: group == Items, place.Zone, null, uniqueID: items.Count + 1));
                }
            }
        }

        return [.. items];
    }

    /// <summary>
    /// Sums all sources of an item, so that a level asks for exactly what it supplies. Two spots in
    /// Items, one in Later, a giver with three spots and one mini-game with the same result make a
    /// single target of 7.
    /// </summary>
    public TargetConfig[] MakeTargets() =>
    [
        .. Items.Concat(Later).Select(item => (Id: item.Key, Amount: item.Value.Length))
            .Concat(Objects.Select(giver => (Id: giver.Gives, Amount: giver.To.Length)))
            .Concat(MiniGames.Select(game => (Id: game.ResultItemID, Amount: 1)))
            .GroupBy(supply => supply.Id, supply => supply.Amount)
            .Select(amounts => new TargetConfig { ItemID = amounts.Key, Amount = amounts.Sum() }),
    ];

    /// <summary>
    /// Spawn points are stored relative to the giver: from a giver at (10, 5), a spot at (12, 4)
    /// becomes (2, -1). The zone stays that of the spot itself. The giver can be used once for each
    /// spot in To.
    /// </summary>
    public InteractiveObjectConfigWrapper[] MakeObjects() =>
    [
        .. Objects.Select((giver, index) => new InteractiveObjectConfigWrapper
        {
            Value = new ItemSpawnInteractiveConfig
            {
                UniqueItemID = index + 1,
                ID = giver.Id,
                TransformConfig = new() { LocalPosition = Find(giver.At).Position },
                ItemId = giver.Gives,
                MaxInteractions = giver.To.Length,
                SpawnPoints =
                [
                    .. giver.To.Select(Find).Select(place => new TransformConfigWithZone
                    {
                        LocalPosition = place.Position - Find(giver.At).Position,
                        ZoneID = place.Zone,
                    }),
                ],
            },
        }),
    ];

    /// <summary>
    /// A pickup without When is there from the start and gets an empty trigger config; one with
    /// When starts disabled.
    /// </summary>
    public LevelCurrencyObjectConfig[] MakePickups() =>
    [
        .. Pickups.Select((pickup, index) => new LevelCurrencyObjectConfig
        {
            UniqueObjectId = index + 1,
            ID = pickup.Id,
            TransformConfig = new() { LocalPosition = Find(pickup.At).Position },
            ZoneID = Find(pickup.At).Zone,
            EnabledInitially = pickup.When is null,
            SpawnTriggerConfig = pickup.When ?? new(),
        }),
    ];

    /// <summary>The free places nearest to the first view. Features get the open ones.</summary>
    public (TransformConfig[] Collection, TransformConfig[] Features) MakeSpawnPoints()
    {
        // Spots of later items and of what givers release count as taken from the start, or a
        // spawned item could end up on top of them.
        var small = Items.Concat(Later).SelectMany(item => item.Value).Concat(Objects.SelectMany(giver => giver.To))
            .Concat(Pickups.Select(pickup => pickup.At)).Select(spot => Find(spot).Position).ToList();
        var large = Objects.Select(giver => Find(giver.At).Position)
            .Concat(MiniGames.Select(game => game.TransformConfig.LocalPosition)).ToList();
        // A place exactly 3 units from an item or 8 from an object still counts as free. ToLookup
        // keeps the order within each group, so both stay sorted by distance from the camera's
        // starting position.
        var free = Places.Places
            .Where(place => IsClear(place, small, RoomAroundItem) && IsClear(place, large, RoomAroundObject))
            .OrderBy(place => Vector2.Distance(place.Position.XY(), CameraConfig.XYPosition))
            .ToLookup(place => place.Covered <= BarelyCovered);
        // A place covered by 0.2 goes to features, one covered by 0.25 to collection items. Each
        // list holds at most six and is shorter, or empty, when too few places are free.
        return (Poses(free[false]), Poses(free[true]));

        static bool IsClear(HidingPlace place, List<Vector3> taken, float room) =>
            taken.TrueForAll(other => Vector2.Distance(other.XY(), place.Position.XY()) >= room);

        static TransformConfig[] Poses(IEnumerable<HidingPlace> places) =>
        [
            .. places.Take(SpawnPointsOfEachKind).Select(place =>
                new TransformConfig { LocalPosition = place.Position, LocalRotation = new(0, 0, place.Rotation) }),
        ];
    }

    private HidingPlace Find(Spot spot) => spot.In(Places);

    /// <summary>The name of a hiding place, or a position.</summary>
    private sealed class Spot : IShortForm
    {
        /// <summary>
        /// Kept because the name is looked up only in In, when the stock is at hand, and so that an
        /// unknown name can be reported at its node.
        /// </summary>
        private ContentNode _node = null!;
        private Vector3? _position;

        /// <summary>
        /// A written position gets its zone from the stock, 0 if it lies outside the location, and
        /// has no rotation. A name must match Where exactly, case included; the first match wins.
        /// </summary>
        public HidingPlace In(HidingPlaces stock) => _position is { } position
            ? new() { Position = position, Zone = stock.ZoneAt(position.XY()) }
            : Array.Find(stock.Places, place => place.Where == _node.Text)
                ?? throw _node.Error($"The location has no place '{_node.Text}'.");

        /// <summary>
        /// A scalar is taken as a name, anything else is read as a vector.
        /// </summary>
        bool IShortForm.TryRead(ContentNode node, ContentReader reader)
        {
            (_node, _position) = (node, node.IsScalar ? null : reader.Read<Vector3>(node));
            return true;
        }
    }

    [Authored]
    private sealed class Giver
    {
        public string Id { get; } = null!;

        public Spot At { get; } = null!;

        public string Gives { get; } = null!;

        /// <summary>
        /// One entry for each item given; its length also sets the number of interactions and the
        /// giver's share of the target.
        /// </summary>
        public Spot[] To { get; } = null!;
    }

    [Authored]
    private sealed class Pickup
    {
        public string Id { get; } = null!;

        public Spot At { get; } = null!;

        public ItemSpawnerTriggerConfig? When { get; }
    }
}
