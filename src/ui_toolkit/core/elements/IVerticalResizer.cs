namespace Quillmar.UI;

/// <summary>Decides an element's height.</summary>
public interface IVerticalResizer
{
    void UpdateSize(Element element);
}
