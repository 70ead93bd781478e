using System.Collections.Generic;
using System.Linq;

namespace Vesk.ContentTool;

/// <param name="StepsRun">The names of the steps that were out of date.</param>
internal sealed record BuildOutcome(Ledger Ledger, IReadOnlyList<string> StepsRun)
{
    public IEnumerable<Fault> Faults => Ledger.Steps.Values.SelectMany(step => step.Faults);
}
