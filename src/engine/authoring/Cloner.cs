/*
 * Works in three passes: CopyTree builds the dormant objects with their components and notes the
 * counterpart of each original, CopyFields then fills in the authored fields, and the OnAfterLoad
 * hooks run last. The order matters, since a field may refer to an object anywhere in the subtree,
 * and a hook may read fields of other components. Copy and CopyFields call each other to reach
 * nested values. The collected state belongs to one call of Clone.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// Copies a subtree into a dormant one. Arrays, lists, dictionaries and values with authored fields are copied in
/// depth; assets, objects outside the subtree and anything without authored fields are shared.
/// </summary>
internal sealed class Cloner
{
    private readonly Dictionary<EngineObject, EngineObject> _counterparts = [];
    /// <summary>
    /// In the order of the walk, parents before their children; fields are copied in the same
    /// order.
    /// </summary>
    private readonly List<(Component Original, Component Clone)> _components = [];
    private readonly List<IAfterLoad> _hooks = [];

    public static SceneObject Clone(SceneObject original)
    {
        if (original.IsGone)
            throw new ArgumentException($"{original} has been destroyed.", nameof(original));

        var cloner = new Cloner();
        var clone = cloner.CopyTree(original, parent: null);
        foreach (var (from, to) in cloner._components)
            cloner.CopyFields(from, to);
        foreach (var hook in cloner._hooks)
            Log.Guard(hook, static target => target.OnAfterLoad());
        return clone;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var clone = SceneObject.CreateDormant(original.Name, withRect: original.Transform is RectTransform);
        clone.Layer = original.Layer;
        clone.Transform.Link(parent, scene: null);
        clone.Transform.CopyPoseFrom(original.Transform);
        clone.SetActive(original.ActiveSelf);
        clone.Hidden = original.Hidden;
        _counterparts[original] = clone;

        foreach (var component in original.Components)
        {
            // An object already has its transform when it is created, so that one is filled in
            // instead of adding another.
            var copy = component is Transform ? clone.Transform : clone.AddComponent(component.GetType());
            _counterparts[component] = copy;
            _components.Add((component, copy));
        }

        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, clone.Transform);
        return clone;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var (_, field) in AuthoredField.Of(from.GetType()))
            field.SetValue(to, Copy(field.GetValue(from)));

        // A struct is copied into its field, so a later call would reach only the box.
        if (to is IAfterLoad value and ValueType)
            value.OnAfterLoad();
        else if (to is IAfterLoad hook)
            _hooks.Add(hook);
        // A struct arrives boxed, so the caller must store what is returned for the copied fields
        // to count.
        return to;
    }

    /// <summary>
    /// Nested values are not remembered as engine objects are: one that two fields share becomes
    /// two copies.
    /// </summary>
    private object? Copy(object? value)
    {
        switch (value)
        {
            case null or string or AssetReference:
                return value;
            case EngineObject reference:
                // A reference to a child inside the subtree becomes the clone's child; one to an
                // object elsewhere has no counterpart and is kept. Matching engine objects before
                // the cases below keeps them from being copied in depth here.
                return _counterparts.GetValueOrDefault(reference, reference);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(Copy(array.GetValue(i)), i);
                return arrayCopy;
            // Tested before the collections, so a list type with authored fields is copied by
            // those fields and not by its items.
            case var _ when AuthoredField.Of(value.GetType()).Count > 0:
                return CopyFields(value, Blank.Create(value.GetType()));
            case IList { IsReadOnly: false } list:
                var listCopy = (IList)Blank.Create(value.GetType());
                foreach (var item in list)
                    listCopy.Add(Copy(item));
                return listCopy;
            case IDictionary { IsReadOnly: false } map:
                var mapCopy = (IDictionary)Blank.Create(value.GetType());
                // Keys are copied too, so a key that is an object in the subtree becomes its
                // counterpart.
                foreach (DictionaryEntry entry in map)
                    mapCopy.Add(Copy(entry.Key)!, Copy(entry.Value));
                return mapCopy;
            default:
                return value;
        }
    }
}
