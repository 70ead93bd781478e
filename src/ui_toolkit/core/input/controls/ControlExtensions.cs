using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Reaches the component that every control is.</summary>
public static class ControlExtensions
{
    public static Component GetComponent(this IControl control) => (Component)control;

    public static T? GetComponent<T>(this IControl control)
        where T : class => control.GetGameObject().GetComponent<T>();

    /// <summary>False too once the control has been destroyed.</summary>
    public static bool IsEnabled(this IControl control) => control.Exists() && control.GetComponent().Enabled;

    public static Transform GetTransform(this IControl control) => control.GetComponent().Transform;

    public static SceneObject GetGameObject(this IControl control) => control.GetComponent().SceneObject;

    public static Vector3 GetPosition(this IControl control) => control.GetTransform().Position;

    /// <summary>Every control on this one's object and its active descendants.</summary>
    public static List<IControl> GetControls(this IControl control) =>
        control.GetGameObject().GetComponentsInChildren<IControl>();

    /// <summary>Replaces the list's contents with every control on this one's object and its descendants.</summary>
    public static void GetControls(this IControl control, List<IControl> list, bool includeInactive = false) =>
        control.GetGameObject().GetComponentsInChildren(list, includeInactive);

    internal static bool Exists(this IControl control) => control.GetComponent().IsAlive();
}
