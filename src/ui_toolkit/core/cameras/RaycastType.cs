namespace Quillmar.UI;

public enum RaycastType
{
    Physics3D,
    Physics2D,
}
