namespace Quillmar.Engine;

/// <summary>Where within its area a particle system gives birth.</summary>
internal enum EmitterShape
{
    Circle,
    Ring,
    Box,
}
