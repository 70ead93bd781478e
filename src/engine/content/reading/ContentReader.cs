using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Turns content nodes into values of the types that authored fields have.</summary>
public sealed partial class ContentReader
{
    private readonly LoadBatch _batch;

    internal ContentReader(LoadBatch batch, bool isChecking) => (_batch, IsChecking) = (batch, isChecking);

    /// <summary>True under the content check: the time to make sure of what loading leaves for later.</summary>
    public bool IsChecking { get; }

    /// <summary>Whether required fields may stay null, as in a template that only exists to be extended.</summary>
    internal bool AllowsGaps { get; set; }

    /// <summary>Reads a value that is no part of an asset, and runs its after-load hooks.</summary>
    public static T? ReadDocument<T>(ContentNode node) =>
        LoadBatch.Run(batch => new ContentReader(batch, isChecking: false).Read<T>(node));

    /// <summary>Null for a null node of a class.</summary>
    public T? Read<T>(ContentNode node) => (T?)Read(node, typeof(T));

    /// <summary>Fails, with the node's place, where it is null.</summary>
    public T ReadRequired<T>(ContentNode node)
        where T : class => Read<T>(node) ?? throw node.Error($"A {typeof(T).Name} is needed here, not null.");

    public object? Read(ContentNode node, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (node.IsNull && (underlying is not null || !type.IsValueType))
            return null;

        try
        {
            return ReadValue(node, underlying ?? type);
        }
        catch (Exception exception) when (ContentException.LacksPlace(exception))
        {
            throw node.Error(exception.Message, exception);
        }
    }

    internal void Fill(object target, ContentNode node)
    {
        if (target is IShortForm form && form.TryRead(node, this))
        {
            QueueHook(target, node);
            return;
        }

        foreach (var (key, value) in node.Entries)
            SetField(target, key, value);
        Finish(target, node);
    }

    internal void SetField(object target, ContentNode key, ContentNode value)
    {
        var field = FieldTable.Of(target.GetType()).Get(key).Field;

        // YAML takes an unquoted colour for a comment, which would quietly leave nothing.
        if (value.IsNull && (field.FieldType == typeof(Color) || field.FieldType == typeof(Color32)))
            throw key.Error($"'{key.Text}' has no value. A colour needs quotes: \"#ff8800\".");

        field.SetValue(target, Read(value, field.FieldType));
    }

    /// <summary>Call once all of an object's fields are set.</summary>
    internal void Finish(object target, ContentNode place)
    {
        foreach (var (key, field) in AllowsGaps ? [] : FieldTable.Of(target.GetType()).Required)
        {
            if (field.GetValue(target) is null)
                throw place.Error($"{target.GetType().Name} needs a value for '{key}'.");
        }

        QueueHook(target, place);
    }

    private void QueueHook(object target, ContentNode place)
    {
        // A struct is copied into its field, so a later call would reach only the box.
        if (target is IAfterLoad hook && !AllowsGaps)
        {
            if (target is ValueType)
                hook.OnAfterLoad();
            else
                _batch.AddHook(hook, place);
        }
    }

    private void Fill(object target, ContentNode node, ReferenceScope? scope)
    {
        (Scope, scope) = (scope, Scope);
        Fill(target, node);
        Scope = scope;
    }

    private object ReadValue(ContentNode node, Type type)
    {
        if (PlainValues.Read(node, type) is { } plain)
            return plain;
        if (ReadCollection(node, type) is { } collection)
            return collection;
        if (IsReference(node, type))
            return ReadReference(node, type);
        return ReadObject(node, type);
    }

    private object ReadObject(ContentNode node, Type type)
    {
        var isOpen = type.IsAbstract || type == typeof(object);
        if (isOpen && node.IsScalar)
            (type, node) = (TypeRegistry.ResolveConcrete(node, type), node.With([]));
        else if (node.IsMapping && node.Entries is [var (name, fields)] && NamesClass(name, type, isOpen))
            (type, node) = (TypeRegistry.ResolveConcrete(name, type), fields.IsNull ? name.With([]) : fields);
        else if (isOpen)
            throw node.Expected($"a kind of {type.Name}, written as ClassName: {{fields}}");

        if (type.IsAssignableTo(typeof(Component)) || type == typeof(SceneObject) || type == typeof(Template))
            throw node.Expected($"the path of a {type.Name}");

        var value = Blank.Create(type);

        // Clones share an asset, so one written in place must not point into the template.
        Fill(value, node, value is Asset ? null : Scope);
        return value;
    }

    // A short form may have capitalised keys of its own, as a dictionary of enumerations does.
    private static bool NamesClass(ContentNode key, Type type, bool isOpen) =>
        key.Text is [var first, ..] && char.IsUpper(first) && (isOpen || !type.IsAssignableTo(typeof(IShortForm)));

    private object? ReadCollection(ContentNode node, Type type)
    {
        switch (CollectionShape.Of(type))
        {
            case { Value: { } valueType } map:
                return ReadDictionary(node, map.Made, map.Item, valueType);
            case { } array when array.Made.IsArray:
                return ReadArray(node, array.Made, array.Item);
            case { } list:
                return ReadList(node, list.Made, list.Item);
            default:
                return null;
        }
    }

    // Filled in place, not through a list: a list of each type of item would have its code compiled as it is first read.
    private Array ReadArray(ContentNode node, Type arrayType, Type itemType)
    {
        var items = node.Items;
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        return array;
    }

    private IList ReadList(ContentNode node, Type listType, Type itemType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in node.Items)
            list.Add(Read(item, itemType));
        return list;
    }

    private IDictionary ReadDictionary(ContentNode node, Type mapType, Type keyType, Type valueType)
    {
        var map = (IDictionary)Activator.CreateInstance(mapType)!;
        foreach (var (key, value) in node.Entries)
            map.Add(Read(key, keyType)!, Read(value, valueType));
        return map;
    }

    /// <summary>
    /// What a field's type takes as a collection: the array, list or dictionary that is made for it, of which items,
    /// and of which values. Worked out once for each type, since every value that is not a plain one asks.
    /// </summary>
    private sealed record CollectionShape(Type Made, Type Item, Type? Value)
    {
        private static readonly ConcurrentDictionary<Type, CollectionShape?> ByType = new();

        /// <summary>Null for a type that is not read as a collection.</summary>
        public static CollectionShape? Of(Type type) =>
            ByType.TryGetValue(type, out var shape) ? shape : ByType.GetOrAdd(type, Find(type));

        private static CollectionShape? Find(Type type)
        {
            if (type.IsArray && type.GetElementType() is { } itemType)
                return new(type, itemType, null);
            if (type.IsAssignableTo(typeof(IShortForm)))
                return null;

            return type.GenericTypeArguments switch
            {
                [var item] when typeof(List<>).MakeGenericType(item) is var list && type.IsAssignableFrom(list) =>
                    new(list, item, null),
                [var key, var value] when typeof(Dictionary<,>).MakeGenericType(key, value) is var map
                    && type.IsAssignableFrom(map) => new(map, key, value),
                _ => null,
            };
        }
    }
}
