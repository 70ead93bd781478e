/*
 * Records the recycler's notices in order, for the recycler tests to compare as one string.
 */
using System.Collections.Generic;

namespace Quillmar.UI.Tests;

/// <summary>Writes down the pool's notices.</summary>
public class Pooled : Element, IRecyclable, ICreatable, IReceivable, IReleasable
{
    private readonly List<string> _heard = [];

    public string Heard => string.Join(' ', _heard);

    public void OnCreate() => _heard.Add("create");

    public void OnReceived() => Hear("receive");

    public void OnReleased() => Hear("release");

    /// <summary>
    /// Marks a notice that arrives while the element is inactive, so a plain word also proves the
    /// timing.
    /// </summary>
    private void Hear(string notice) => _heard.Add(IsActiveAndEnabled ? notice : $"{notice}-inactive");
}
