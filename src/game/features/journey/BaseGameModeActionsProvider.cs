using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.UI.Journey;

/// <summary>Where a mode of the journey finds its locations.</summary>
[Authored]
public abstract class BaseGameModeActionsProvider
{
    public virtual IEnumerable<string> GetLocationIds() => [];
}
