namespace Quillmar.UI;

/// <summary>The component by whose class the <see cref="Recycler"/> knows a template.</summary>
public interface IRecyclable;
