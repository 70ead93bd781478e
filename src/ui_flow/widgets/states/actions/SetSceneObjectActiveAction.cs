/*
 * Activates or deactivates a whole scene object, where SetComponentActiveAction switches a single
 * component; active is the default.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetSceneObjectActiveAction : BaseDelayAction
{
    [Authored] private readonly SceneObject _sceneObject = null!;
    [Authored] private readonly bool _isActive = true;

    protected override void DelayedCallAction() => _sceneObject.SetActive(_isActive);
}
