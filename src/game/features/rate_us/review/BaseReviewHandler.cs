using Quillmar.Engine;

namespace Vesk.Review;

/// <summary>A platform's way to ask the player for a review.</summary>
public abstract class BaseReviewHandler
{
    public abstract GameTask Handle();
}
