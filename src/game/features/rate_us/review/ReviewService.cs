using Quillmar;
using Quillmar.Engine;
using Vesk.Review;

namespace Vesk;

public sealed class ReviewService : Service
{
    /// <summary>Where the player can rate the game. Empty in the shipped settings, so that a rating opens nothing.</summary>
    [Authored] private string? _storePageAddress;

    private BaseReviewHandler? _handler;

    public override GameTask OnRegistered(Progresses progresses)
    {
        _handler = new EditorReviewHandler(_storePageAddress);
        return GameTask.Completed;
    }

    /// <summary>Does nothing before the service has started.</summary>
    public GameTask RequestReview() => _handler?.Handle() ?? GameTask.Completed;
}
