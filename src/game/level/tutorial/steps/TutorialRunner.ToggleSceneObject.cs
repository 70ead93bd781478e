using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Leaves the object as it set it; a second step sets it back.</summary>
    protected sealed class ToggleSceneObject(Func<SceneObject?> getSceneObjectFunc, bool isActive) : InstantStep
    {
        private readonly Func<SceneObject?> _getSceneObjectFunc = getSceneObjectFunc;
        private readonly bool _isActive = isActive;

        protected override void Act() => Required(_getSceneObjectFunc(), "scene object").SetActive(_isActive);
    }
}
