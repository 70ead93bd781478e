using Quillmar.Engine;

namespace Vesk.Review;

/// <summary>Opens the game's store page, if it has one.</summary>
public sealed class AndroidReviewHandler : BaseReviewHandler
{
    public string? StorePageAddress { get; init; }

    public override GameTask Handle()
    {
        if (!string.IsNullOrEmpty(StorePageAddress))
            Links.Open(StorePageAddress);
        return GameTask.Completed;
    }
}
