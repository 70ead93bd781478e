using System;

namespace Quillmar.Engine;

public sealed partial class ContentReader
{
    /// <summary>Set while the fields of a template's components are read.</summary>
    internal ReferenceScope? Scope { get; set; }

    // Under an interface a word may also name a class that needs no fields.
    private static bool IsReference(ContentNode node, Type type) => node.IsScalar
        && (type.IsAssignableTo(typeof(EngineObject))
            || (type.IsInterface && !Array.Exists(TypeRegistry.Matching(node.Text, type), IsPlainClass)));

    private static bool IsPlainClass(Type type) => !type.IsAssignableTo(typeof(EngineObject));

    private object ReadReference(ContentNode node, Type type) =>
        (type.IsAssignableTo(typeof(Asset)) ? null : Scope?.Resolve(node, type)) ?? ContentLibrary.Borrow(node.Text, type);
}
