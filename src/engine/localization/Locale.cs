namespace Quillmar.Engine;

/// <summary>A language that has string tables. Content writes it as its code.</summary>
public sealed record Locale : IShortForm
{
    internal Locale(string code) => Code = code;

    /// <summary>Such as "en" or "pt-BR": the name of its folder under <c>texts/</c>.</summary>
    public string Code { get; private set; }

    public override string ToString() => Code;

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        Code = (Localization.FindLocale(node.Text) ?? throw node.Error($"There are no texts for '{node.Text}'.")).Code;
        return true;
    }
}
