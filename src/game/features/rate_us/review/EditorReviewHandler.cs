using Quillmar.Engine;

namespace Vesk.Review;

/// <summary>The desktop's: opens the configured review page in the browser, and does nothing without one.</summary>
public sealed class EditorReviewHandler(string? address) : BaseReviewHandler
{
    public override GameTask Handle()
    {
        if (!string.IsNullOrEmpty(address))
            Links.Open(address);
        return GameTask.Completed;
    }
}
