using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Names a label of the <see cref="AssetCatalogue"/>. Content writes it as that name.</summary>
public sealed class LabelReference(string label) : IShortForm
{
    public string Label { get; private set; } = label;

    public bool TryRead(ContentNode node, ContentReader reader)
    {
        Label = node.Text;
        if (reader.IsChecking && Label.Length > 0 && !AssetCatalogue.Current.Labels.ContainsKey(Label))
            throw node.Error($"The catalogue has no label '{Label}'.");
        return true;
    }

    public override string ToString() => Label;
}
