using Quillmar;
using Quillmar.Engine;

namespace Vesk.Utility;

public static class LocationPropsDepthUtility
{
    /// <summary>Spreads the children in depth, the first nearest and the last at 0, so that z alone orders them.</summary>
    public static void FixZ(Transform propsContainer, float depthStep)
    {
        for (var i = 0; i < propsContainer.ChildCount; i++)
        {
            var prop = propsContainer.GetChild(i).SetLocalPosition(z: -depthStep * (propsContainer.ChildCount - 1 - i));
            prop.GetComponent<SpriteRenderer>()?.SortingOrder = 0;
        }
    }
}
