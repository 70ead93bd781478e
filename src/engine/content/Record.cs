namespace Quillmar.Engine;

/// <summary>
/// Configuration written by hand: a file that starts with <c>type: ClassName</c> and sets its authored fields.
/// </summary>
public abstract class Record : Asset;
