/*
 * Holds the actions the main page tries in list order on arrival.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class MainPageOpenActionsConfig : Record
{
    [Authored] public IReadOnlyList<IMainPageOpenAction> Actions { get; } = [];
}
