namespace Quillmar.Engine;

/// <summary>What drawing one frame took.</summary>
/// <param name="Renderers">Those that were in view, counted once for each camera.</param>
/// <param name="DrawCalls">The batches. The few draws of a blur are not among them.</param>
/// <param name="Uploads">Textures sent to the graphics card, whole or in part.</param>
/// <param name="TextureBytes">The size of all textures on the graphics card, without their mipmaps.</param>
public readonly record struct FrameStatistics(int Renderers, int Triangles, int DrawCalls, int Uploads, long TextureBytes);
