/*
 * Enters each component that becomes enabled in the lists of the callbacks its class overrides, so
 * that empty base methods cost no calls. Component.Enable calls Join after raising the spell,
 * which each new entry records. Overrides are found by reflection once per type and then cached.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>For each recurring callback, the running components that want it, in the order they were enabled.</summary>
internal static class CallbackLists
{
    public static readonly CallbackList Start = new(Callbacks.Start, "OnStart", static c => c.StartOnce());
    public static readonly CallbackList Update = new(Callbacks.Update, "OnUpdate", static c => c.RunUpdate());
    public static readonly CallbackList Animate = new(Callbacks.Animate, "OnAnimate", static c => c.OnAnimate());
    public static readonly CallbackList LateUpdate = new(Callbacks.LateUpdate, "OnLateUpdate", static c => c.RunLateUpdate());
    public static readonly CallbackList Focus = new(Callbacks.Focus, "OnFocusChanged", static c => c.RunFocusChanged());
    public static readonly CallbackList Pause = new(Callbacks.Pause, "OnPauseChanged", static c => c.RunPauseChanged());

    /// <summary>
    /// Must stay below the lists: static fields are initialised in textual order, and above them it
    /// would capture nulls.
    /// </summary>
    private static readonly CallbackList[] All = [Start, Update, Animate, LateUpdate, Focus, Pause];
    private static readonly Dictionary<Type, Callbacks> ByType = [];

    public static void Join(Component component)
    {
        var wanted = Of(component.GetType());
        foreach (var list in All)
        {
            if ((wanted & list.Kind) != 0)
                list.Add(component);
        }
    }

    private static Callbacks Of(Type type)
    {
        if (ByType.TryGetValue(type, out var wanted))
            return wanted;

        // The failed lookup left None, so flags add up from zero: OnStart and OnUpdate give 1 | 2
        // = 3.
        foreach (var list in All)
        {
            if (Overrides(type, list.MethodName))
                wanted |= list.Kind;
        }

        return ByType[type] = wanted;
    }

    /// <summary>
    /// The base definition check rejects a method that only shares the name, such as one that hides
    /// the callback.
    /// </summary>
    private static bool Overrides(Type type, string methodName) => Array.Exists(
        type.GetMember(methodName, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic),
        member => member.DeclaringType != typeof(Component)
            && ((MethodInfo)member).GetBaseDefinition().DeclaringType == typeof(Component));
}
