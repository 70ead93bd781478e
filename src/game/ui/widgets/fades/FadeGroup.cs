/*
 * Applies one alpha or colour to several kinds of parts, at once or over time. The setters walk
 * the lists directly, while Fade and TweenColor give Together one tween factory for each kind, and
 * it joins the results into a single sequence. Nested groups get the same call in turn, so a
 * change runs down through the whole tree.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk;

/// <summary>Fades or tints a chosen set of parts as one. A group must not list itself, even through others.</summary>
public sealed class FadeGroup : Component, IFadeGroup
{
    /// <summary>
    /// One bit for each kind, so that kinds combine: Images | SdfTexts is 2 + 8 = 10.
    /// </summary>
    [Flags]
    public enum FadeElements
    {
        None = 0,
        Images = 2,
        Texts = 4,
        SdfTexts = 8,
        SpriteRenderers = 16,
        ParticleSystem = 32,
        FadeGroup = 64,
        /// <summary>
        /// Comes to 126. A new kind has to be added here too, or the default argument of Fade and
        /// TweenColor leaves it out.
        /// </summary>
        All = Images | Texts | SdfTexts | SpriteRenderers | ParticleSystem | FadeGroup,
    }

    [Authored]
    public List<Image> Images { get; } = [];

    [Authored]
    public List<Text> Texts { get; } = [];

    [Authored]
    public List<SdfText> SdfTexts { get; } = [];

    [Authored]
    public List<SpriteRenderer> SpriteRenderers { get; } = [];

    [Authored]
    public List<ParticleSystem> ParticleSystems { get; } = [];

    /// <summary>
    /// Reached by recursion with no check for cycles, so a group that led back to itself would
    /// never finish.
    /// </summary>
    [Authored]
    public List<FadeGroup> FadeGroups { get; } = [];

    /// <summary>
    /// Gives the parts the same alpha whatever they had, so differences between them are lost.
    /// Fade, too, ends with them equal.
    /// </summary>
    public void SetAlpha(float value)
    {
        foreach (var image in Images)
            image.SetAlpha(value);
        foreach (var text in Texts)
            text.SetAlpha(value);
        foreach (var text in SdfTexts)
            text.SetAlpha(value);
        foreach (var renderer in SpriteRenderers)
            renderer.SetAlpha(value);
        foreach (var system in ParticleSystems)
            system.SetAlpha(value);
        foreach (var group in FadeGroups)
            group.SetAlpha(value);
    }

    /// <summary>
    /// The colour's alpha is passed on as well, so an image faded to 0 shows again when tinted with
    /// an opaque colour.
    /// </summary>
    public void SetColor(Color color)
    {
        Images.ForEach(image => image.Color = color);
        Texts.ForEach(text => text.Color = color);
        SdfTexts.ForEach(text => text.Color = color);
        SpriteRenderers.ForEach(renderer => renderer.Color = color);
        ParticleSystems.ForEach(system => system.SetColor(color));
        FadeGroups.ForEach(group => group.SetColor(color));
    }

    /// <summary>Each part starts from its own alpha. A nested group that is included fades all of its kinds.</summary>
    public Sequence Fade(float endValue, float duration, FadeElements elements = FadeElements.All) => Together(
        elements,
        image => image.TweenFade(endValue, duration),
        text => text.TweenFade(endValue, duration),
        text => text.TweenFade(endValue, duration),
        renderer => renderer.TweenFade(endValue, duration),
        system => system.TweenFade(endValue, duration),
        group => group.Fade(endValue, duration));

    /// <summary>
    /// Callers that hold only the interface cannot choose kinds, so theirs is a fade of them all.
    /// </summary>
    Tween IFadeGroup.Fade(float endValue, float duration) => Fade(endValue, duration);

    /// <summary>As <see cref="Fade"/>, for the whole colour.</summary>
    public Sequence TweenColor(Color endValue, float duration, FadeElements elements = FadeElements.All) => Together(
        elements,
        image => image.TweenColor(endValue, duration),
        text => text.TweenColor(endValue, duration),
        text => text.TweenColor(endValue, duration),
        renderer => renderer.TweenColor(endValue, duration),
        system => system.TweenColor(endValue, duration),
        group => group.TweenColor(endValue, duration));

    /// <summary>
    /// Only empties the lists: the parts keep the alpha and colour they have at that moment.
    /// </summary>
    public void Clear()
    {
        Images.Clear();
        Texts.Clear();
        SdfTexts.Clear();
        SpriteRenderers.Clear();
        ParticleSystems.Clear();
        FadeGroups.Clear();
    }

    /// <summary>
    /// Does the work shared by Fade and TweenColor, which differ only in the tween they make for a
    /// part.
    /// </summary>
    private Sequence Together(
        FadeElements elements,
        Func<Image, Tween> image,
        Func<Text, Tween> text,
        Func<SdfText, Tween> sdfText,
        Func<SpriteRenderer, Tween> renderer,
        Func<ParticleSystem, Tween> system,
        Func<FadeGroup, Tween> group)
    {
        // Returned even if nothing joins it, so no chosen kinds or empty lists give an empty
        // sequence and not null.
        var sequence = new Sequence();
        Join(FadeElements.Images, Images, image);
        Join(FadeElements.Texts, Texts, text);
        Join(FadeElements.SdfTexts, SdfTexts, sdfText);
        Join(FadeElements.SpriteRenderers, SpriteRenderers, renderer);
        Join(FadeElements.ParticleSystem, ParticleSystems, system);
        Join(FadeElements.FadeGroup, FadeGroups, group);
        return sequence;

        void Join<T>(FadeElements kind, List<T> parts, Func<T, Tween> tween)
        {
            // With elements at 6, Images (2) and Texts (4) pass, but SdfTexts (8) does not, and no
            // tween is made for its parts.
            if (elements.HasFlag(kind))
                parts.ForEach(part => sequence.Join(tween(part)));
        }
    }
}
