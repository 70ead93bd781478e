namespace Quillmar.UI;

/// <summary>Decides an element's width.</summary>
public interface IHorizontalResizer
{
    void UpdateSize(Element element);
}
