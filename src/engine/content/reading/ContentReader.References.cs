using System;

namespace Quillmar.Engine;

public sealed partial class ContentReader
{
    // Under an interface a word may also name a class that needs no fields.
    private static bool IsReference(ContentNode node, Type type) => node.IsScalar
        && (type.IsAssignableTo(typeof(EngineObject))
            || (type.IsInterface && !Array.Exists(TypeRegistry.Matching(node.Text, type), IsPlainClass)));

    private static bool IsPlainClass(Type type) => !type.IsAssignableTo(typeof(EngineObject));

    private static object ReadReference(ContentNode node, Type type) => ContentLibrary.Borrow(node.Text, type);

    private AssetReference ReadAssetReference(ContentNode node)
    {
        var reference = new AssetReference(node.Text);
        if (IsChecking && reference.IsValid)
            ContentLibrary.GetEntry(reference.RuntimeKey);
        return reference;
    }
}
