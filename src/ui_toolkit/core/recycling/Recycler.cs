using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Keeps scene objects for reuse: elements by their class, from the templates that this record lists, and copies of
/// other templates by their asset location. Each goes back to the pool that it came from.
/// </summary>
public sealed partial class Recycler : Record
{
    private static readonly Vector2 ParkingPlace = new(1000, 1000);

    private static Recycler? _instance;
    private static Transform? _root;
    private static SceneObject? _blockerTemplate;

    private readonly Dictionary<Type, Type?> _inheritedTypes = [];

    [Authored] private readonly List<Recyclable> _recyclelables = [];

    private OrderedDictionary<Type, SceneObject>? _table;

    public static Recycler Instance =>
        _instance ??= ResourceRecords.FindOrCreate<Recycler>($"{Config.ResourcesPath}/{nameof(Recycler)}");

    public static IReadOnlyList<Recyclable> Recyclables => Instance._recyclelables;

    /// <summary>Where idle instances wait, out of every camera's sight.</summary>
    internal static Transform Root
    {
        get
        {
            if (_root.IsAlive())
                return _root;

            _root = new SceneObject(nameof(Recycler)).Transform.SetPosition(ParkingPlace);
            _root.SceneObject.KeepAcrossScenes();
            return _root;
        }
    }

    private static SceneObject BlockerTemplate => _blockerTemplate ??= Blocker.CreateTemplate(Root);

    private OrderedDictionary<Type, SceneObject> Table => _table ??= BuildTable();

    /// <summary>Lists a template, unless there already is one of that class.</summary>
    public static void Add(SceneObject template, Type type)
    {
        var pool = Instance;
        if (pool._recyclelables.Exists(entry => entry.Template?.GetComponent<IRecyclable>()?.GetType() == type))
            return;

        pool._recyclelables.Add(new Recyclable { Template = template });
        pool._table = null;
        pool._inheritedTypes.Clear();
    }

    /// <summary>Drops the entries whose template is missing.</summary>
    public static void Trim() => Instance._recyclelables.RemoveAll(static entry => !entry.Template.IsAlive());

    // The record, and every template that it lists, loads only when the pool is first used.
    [StartupHook(StartupMoment.AfterFirstScene)]
    private static void Init() => _ = BlockerTemplate;

    private OrderedDictionary<Type, SceneObject> BuildTable()
    {
        var table = new OrderedDictionary<Type, SceneObject>(_recyclelables.Count + 1);
        foreach (var entry in _recyclelables)
        {
            if (!entry.Template.IsAlive())
                continue;

            if (entry.Template.GetComponent<IRecyclable>() is { } recyclable)
                table.Add(recyclable.GetType(), entry.Template);
            else
                Log.Error($"Missing IRecyclable component on {entry.Template}");
        }

        table.Add(typeof(Blocker), BlockerTemplate);
        return table;
    }

    /// <summary>The class itself, unless it has no template and a subclass has.</summary>
    private Type Resolve(Type type)
    {
        if (Table.ContainsKey(type))
            return type;

        if (!_inheritedTypes.TryGetValue(type, out var inherited))
            _inheritedTypes[type] = inherited = Table.Keys.FirstOrDefault(type.IsAssignableFrom);
        return inherited ?? type;
    }

    public sealed class Recyclable
    {
        /// <summary>How many instances to make ahead of time.</summary>
        [Authored]
        public int Count { get; init; } = 1;

        [Authored]
        public SceneObject? Template { get; init; }
    }
}
