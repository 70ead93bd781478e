using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Tutorial;

[Authored]
public sealed class TutorialConfig : Record
{
    /// <summary>In the order of play. Saves count those that are done, so a new one goes at the end.</summary>
    public IReadOnlyList<HardTutorialRunner> HardRunners { get; } = [];

    public IReadOnlyList<SoftTutorialRunner> SoftRunners { get; } = [];
}
