using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>One look of a view: a list of actions, applied at once or played together.</summary>
public class StateHandler : Component
{
    [Authored] private readonly BaseAction[] _actions = [];

    public void ApplyInstantly()
    {
        foreach (var action in _actions)
            action.DoInstantly();
    }

    /// <summary>Each call makes a sequence of its own, which ends with the handler's object.</summary>
    public Sequence PlayApplyAnimation()
    {
        var sequence = new Sequence().SetTarget(SceneObject);
        foreach (var action in _actions)
        {
            // The sequence adds the delay again, so a tween waits twice as long. States are timed with that in mind.
            var tween = action.DoAnimate();
            sequence.Insert(tween.Delay, tween);
        }

        return sequence;
    }
}
