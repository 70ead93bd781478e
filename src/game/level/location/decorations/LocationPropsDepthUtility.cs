using Quillmar;
using Quillmar.Engine;

namespace Vesk.Utility;

public static class LocationPropsDepthUtility
{
    /// <summary>Lets z alone order the children: the first is nearest, and the last is at 0.</summary>
    public static void FixZ(Transform propsContainer, float depthStep)
    {
        for (var i = 0; i < propsContainer.ChildCount; i++)
        {
            var prop = propsContainer.GetChild(i).SetLocalPosition(z: -depthStep * (propsContainer.ChildCount - 1 - i));
            prop.GetComponent<SpriteRenderer>()?.SortingOrder = 0;
        }
    }
}
