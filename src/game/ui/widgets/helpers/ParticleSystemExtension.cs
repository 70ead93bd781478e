/*
 * Reads, sets and tweens the colour of a particle system by way of its material; each write ends
 * in SetColor.
 */
using Quillmar.Engine;

namespace Vesk.Utility;

/// <summary>Tints all of a system's particles, those in flight too, through its own copy of its material.</summary>
public static class ParticleSystemExtension
{
    /// <summary>
    /// Reading uses the shared material, and only SetColor asks for the system's own.
    /// </summary>
    public static Color GetColor(this ParticleSystem system) => system.SharedMaterial.Color;

    public static float GetAlpha(this ParticleSystem system) => system.GetColor().A;

    public static void SetColor(this ParticleSystem system, Color color) => system.Material.Color = color;

    /// <summary>
    /// Writes back the colour just read with a new alpha, so the tint stays.
    /// </summary>
    public static void SetAlpha(this ParticleSystem system, float value) =>
        system.SetColor(system.GetColor().WithAlpha(value));

    /// <summary>
    /// GetAlpha supplies the starting value, and the link ties the tween to the system.
    /// </summary>
    public static Tween<float> TweenFade(this ParticleSystem system, float endValue, float duration) =>
        Tween.To(system.GetAlpha, system.SetAlpha, endValue, duration).SetLink(system);

    public static Tween<Color> TweenColor(this ParticleSystem system, Color color, float duration) =>
        Tween.To(system.GetColor, system.SetColor, color, duration).SetLink(system);
}
