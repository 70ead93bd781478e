/*
 * Decides what an override compares: 1024 by 768 matches aspect ratio 4:3.
 */
namespace Quillmar.UI;

public enum MatchByType
{
    Resolution,
    AspectRatio,
    Wildcard,
}
