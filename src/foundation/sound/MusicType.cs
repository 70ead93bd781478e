/*
 * Keys the music channels, so a regular and an ambient track can play together.
 */
namespace Quillmar;

public enum MusicType
{
    Regular,
    Ambient,
}
