namespace Vesk.Debug;

/// <summary>How the panel shows an option: by the type of its property, or as a button for a method.</summary>
public enum DebugOptionKind
{
    Action,
    Toggle,
    Number,
    Text,
    Choice,
}
