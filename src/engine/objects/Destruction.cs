using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>What was destroyed during this frame and waits for its end.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Doomed = new();

    public static void Schedule(EngineObject target) => Doomed.Enqueue(target);

    /// <summary>What a destroy callback destroys goes in the same flush.</summary>
    public static void Flush()
    {
        while (Doomed.TryDequeue(out var target))
        {
            if (target is SceneObject { IsGone: false } sceneObject)
            {
                sceneObject.End();
            }
            else if (target is Component { IsGone: false } component)
            {
                component.End();
                component.SceneObject.Detach(component);
                component.MarkGone();
            }
        }
    }
}
